namespace QVKit.Floaters;

/// <summary>Where an info bubble's pointer notch sits.</summary>
public enum FloaterNotchPosition
{
    Center = 0,
    Left = 1,
    Right = 2,
    InvertCenter = 3,
}
