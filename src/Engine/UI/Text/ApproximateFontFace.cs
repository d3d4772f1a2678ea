namespace Engine.UI.Text;

/// <summary>
/// Metrics close to a sans-serif face, for measuring text where no font file exists (bare headless machines). It
/// renders nothing; a window swaps in a real face or the renderer's built-in bitmap font.
/// </summary>
public sealed class ApproximateFontFace(bool bold) : FontFace
{
    private readonly float _boldExtra = bold ? 0.06f : 0f;

    public override string Name => bold ? "approximate-bold" : "approximate";

    public override float Ascender => 0.93f;

    public override float Descender => -0.24f;

    public override float LineGap => 0f;

    public override bool IsApproximate => true;

    public override bool IsBold => bold;

    /// <summary>Every code point maps to itself, so measuring never falls back.</summary>
    public override int GetGlyph(int codepoint) => codepoint;

    public override float GetAdvance(int glyph)
    {
        var c = glyph;
        var width = c switch
        {
            ' ' => 0.32f,
            'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.28f,
            'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.39f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.7f,
            >= '0' and <= '9' => 0.64f,
            >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF => 1f,
            _ => 0.58f,
        };
        return width + _boldExtra;
    }

    public override (float XMin, float YMin, float XMax, float YMax) GetBounds(int glyph) =>
        glyph == ' ' ? (0f, 0f, 0f, 0f) : (0.05f, 0f, GetAdvance(glyph) - 0.05f, 0.72f);

    public override GlyphBitmap Render(int glyph, float pixelSize, float dilation) => GlyphBitmap.Empty;
}
