using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// One laid-out character: what it is, where its pen position sits on the baseline (local space, y up), its ink
/// box and style. <see cref="SourceIndex"/> points into the text as written (tags included); -1 for an added ellipsis.
/// </summary>
public readonly record struct TextCharacter(
    int Codepoint,
    int SourceIndex,
    FontFace Face,
    int Glyph,
    Vector2 Origin,
    float Advance,
    float Size,
    Color Color,
    bool Bold,
    int Line,
    UiRect Bounds)
{
    /// <summary>False for spaces and other characters that leave no ink.</summary>
    public bool IsVisible => Bounds.Width > 0f && Bounds.Height > 0f;

    /// <summary>The horizontal middle of the character's advance, the point a curve bends it around.</summary>
    public float MidX => Origin.X + Advance * 0.5f;
}
