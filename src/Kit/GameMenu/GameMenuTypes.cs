namespace QVKit.GameMenu;

/// <summary>The panels of the home screen's strip; the value is also the panel's position.</summary>
public enum GameMenuTypes
{
    Market = 0,
    MainMenu = 1,
}
