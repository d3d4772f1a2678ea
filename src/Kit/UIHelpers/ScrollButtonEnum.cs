namespace QVKit.UIHelpers;

/// <summary>Where the focused cell lies relative to the view.</summary>
public enum ScrollButtonEnum
{
    Up = 0,
    Down = 1,
    InView = 2,
}
