namespace QVKit.GameMenu;

/// <summary>Identity of a button of the home screen's navigation bar (there is no 2).</summary>
public enum ActionButton
{
    Market = 0,
    Home = 1,
    ComingSoon = 3,
}
