namespace Engine.UI;

/// <summary>Reads a <see cref="TextAnchor"/> as fractions: 0 left / bottom, 0.5 centre, 1 right / top.</summary>
public static class TextAnchors
{
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for the lower row, 0.5 for the middle row, 1 for the upper row.</summary>
    public static float Vertical(this TextAnchor anchor) => 1f - (int)anchor / 3 * 0.5f;
}
