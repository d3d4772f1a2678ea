namespace Engine.UI.Drawing;

public enum FillRule
{
    /// <summary>Covered wherever the outline winds around the point at least once (overlapping parts add up).</summary>
    NonZero,

    /// <summary>Covered where the outline crosses an odd number of times (an inner contour cuts a hole).</summary>
    EvenOdd,
}
