namespace Engine.UI;

/// <summary>Where a fill starts: the edge a horizontal or vertical fill grows from, or where a radial sweep begins.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
