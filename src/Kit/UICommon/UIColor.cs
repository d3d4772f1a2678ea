namespace QVKit.UICommon;

/// <summary>The colour variants of popup frames and buttons.</summary>
public enum UIColor
{
    Green = 0,
    Orange = 1,
    Grey = 2,
    LightOrange = 3,
    Purple = 4,
    Blue = 5,
    Red = 6,
    Pink = 7,
    LightBlue = 8,
    DarkPurple = 9,
}
