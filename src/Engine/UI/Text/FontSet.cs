using Engine.Logging;

namespace Engine.UI.Text;

/// <summary>
/// The faces text is set in: a regular and a bold face, then fallback faces tried in order for characters the main
/// faces lack. <see cref="Default"/> loads DejaVu Sans and Sans Bold from the system (or the file named by the
/// TINTORA_FONT setting); with no font file at all it measures with <see cref="ApproximateFontFace"/> until a
/// renderer installs its built-in font.
/// </summary>
public sealed class FontSet
{
    private static readonly object _sync = new();
    private static FontSet? _default;

    public FontSet(FontFace regular, FontFace? bold = null, IReadOnlyList<FontFace>? fallbacks = null)
    {
        Regular = regular;
        Bold = bold ?? regular;
        Fallbacks = fallbacks ?? [];
    }

    /// <summary>The faces every label uses unless given others; loaded on first use.</summary>
    public static FontSet Default
    {
        get
        {
            lock (_sync)
            {
                return _default ??= LoadSystem(SystemFonts.OverridePath);
            }
        }
        set
        {
            lock (_sync)
            {
                _default = value;
            }
        }
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public IReadOnlyList<FontFace> Fallbacks { get; }

    /// <summary>True when no bold face was found and bold text is thickened from the regular one.</summary>
    public bool SynthesizesBold => ReferenceEquals(Regular, Bold);

    /// <summary>True when the main face only approximates (no font file was found).</summary>
    public bool IsApproximate => Regular.IsApproximate;

    /// <summary>
    /// Loads the system faces, or the file at <paramref name="overridePath"/> for both weights. A file that cannot be
    /// read is reported and skipped.
    /// </summary>
    public static FontSet LoadSystem(string? overridePath = null)
    {
        var regular = TryLoad(overridePath) ?? TryLoad(SystemFonts.FindRegular());
        if (regular is null)
        {
            Log.Warning("[UI] No TrueType font found; text is measured approximately until the window supplies a font.");
            return new FontSet(new ApproximateFontFace(false), new ApproximateFontFace(true));
        }
        var bold = overridePath is not null ? null : TryLoad(SystemFonts.FindBold());
        var fallbacks = new DeferredFaces(() => SystemFonts.FindFallbacks().Select(TryLoad).OfType<FontFace>().ToList());
        return new FontSet(regular, bold, fallbacks);
    }

    /// <summary>Whether the regular face or a fallback has a glyph for the code point (else it shows as the missing glyph).</summary>
    public bool CanDraw(int codepoint) => Regular.GetGlyph(codepoint) != 0 || Fallbacks.Any(face => face.GetGlyph(codepoint) != 0);

    /// <summary>The face and glyph that draw a code point: the weight's face, then the fallbacks, else the missing glyph.</summary>
    public (FontFace Face, int Glyph) Resolve(int codepoint, bool bold)
    {
        var main = bold ? Bold : Regular;
        var glyph = main.GetGlyph(codepoint);
        if (glyph != 0)
        {
            return (main, glyph);
        }
        foreach (var face in Fallbacks)
        {
            glyph = face.GetGlyph(codepoint);
            if (glyph != 0)
            {
                return (face, glyph);
            }
        }
        return (main, main.GetGlyph('?'));
    }

    private static FontFace? TryLoad(string? path) => TrueTypeFont.TryLoad(path, "[UI]");
}
