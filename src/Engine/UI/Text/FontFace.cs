namespace Engine.UI.Text;

/// <summary>
/// One typeface: metrics in fractions of the em (multiply by the font size), glyph lookup and, where it can, glyph
/// rendering at any pixel size.
/// </summary>
public abstract class FontFace
{
    public abstract string Name { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public abstract float Ascender { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public abstract float Descender { get; }

    public abstract float LineGap { get; }

    /// <summary>True for a stand-in that only approximates metrics and cannot render (no font file was found).</summary>
    public virtual bool IsApproximate => false;

    /// <summary>True for a heavy weight; bold text set in a face that is not is thickened instead.</summary>
    public virtual bool IsBold => false;

    /// <summary>The glyph for a code point, or 0 when the face has none.</summary>
    public abstract int GetGlyph(int codepoint);

    /// <summary>Horizontal advance of a glyph, in ems.</summary>
    public abstract float GetAdvance(int glyph);

    /// <summary>Adjustment between two glyphs set side by side, in ems.</summary>
    public virtual float GetKerning(int left, int right) => 0f;

    /// <summary>The glyph's ink box in ems (y up from the baseline), or all zeros for a blank glyph.</summary>
    public abstract (float XMin, float YMin, float XMax, float YMax) GetBounds(int glyph);

    /// <summary>Renders a glyph at <paramref name="pixelSize"/> pixels per em, grown by <paramref name="dilation"/> pixels.</summary>
    public abstract GlyphBitmap Render(int glyph, float pixelSize, float dilation);

    public override string ToString() => Name;
}
