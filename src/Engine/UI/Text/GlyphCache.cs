using Engine.UI.Drawing;

namespace Engine.UI.Text;

/// <summary>
/// Glyphs rendered at the pixel sizes they are drawn at, packed white-on-transparent into the atlas on first use.
/// Sizes are rounded to a quarter pixel below 64 pixels and to 1/48 of an octave above, so a scaling animation reuses
/// glyphs while text at rest stays sharp. Text in motion asks for coarse sizes, an eighth of an octave apart and rounded
/// up (drawn a little smaller, never enlarged), so a screen's animations fill a fixed set of glyphs however often they run.
/// </summary>
public sealed class GlyphCache(TextureAtlas atlas)
{
    private readonly Dictionary<(FontFace Face, int Glyph, int Size, int Dilation), GlyphEntry> _entries = [];

    public int Count => _entries.Count;

    /// <summary>The pixel size glyphs are really rendered at for a wanted size.</summary>
    public static float QuantizeSize(float pixelSize)
    {
        if (pixelSize <= 64f)
        {
            return MathF.Max(1f, MathF.Round(pixelSize * 4f) / 4f);
        }
        return MathF.Pow(2f, MathF.Round(MathF.Log2(pixelSize) * 48f) / 48f);
    }

    /// <summary>The coarse size a glyph in motion is rendered at: at or above the wanted one, 1/8 octave steps.</summary>
    public static float QuantizeMovingSize(float pixelSize) =>
        MathF.Max(1f, MathF.Pow(2f, MathF.Ceiling(MathF.Log2(MathF.Max(pixelSize, 1f)) * 8f - 1e-3f) / 8f));

    /// <summary>The glyph at (about) <paramref name="pixelSize"/>, grown by <paramref name="dilation"/> pixels for outlines.</summary>
    public GlyphEntry Get(FontFace face, int glyph, float pixelSize, float dilation = 0f, bool moving = false)
    {
        var size = moving ? QuantizeMovingSize(pixelSize) : QuantizeSize(pixelSize);
        var dilationKey = (int)MathF.Round(dilation * 2f);
        var key = (face, glyph, (int)MathF.Round(size * 64f), dilationKey);
        if (_entries.TryGetValue(key, out var entry))
        {
            return entry;
        }
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var ahead = GlyphsAhead.Take(face, glyph, size, dilationKey);
        var bitmap = ahead ?? face.Render(glyph, size, dilationKey / 2f);
        if (bitmap.Width == 0 || bitmap.Height == 0)
        {
            entry = new GlyphEntry(null, 0, 0, 0, 0, size);
        }
        else
        {
            var rgba = CoverageImage.White(bitmap.Width, bitmap.Height, (x, y) => bitmap.Coverage[y * bitmap.Width + x] / 255f);
            var region = atlas.Add(bitmap.Width, bitmap.Height, rgba, moving);
            entry = new GlyphEntry(region, bitmap.Left, bitmap.Top, bitmap.Width, bitmap.Height, size);
        }
        _entries[key] = entry;
        if (Diagnostics.StartupTrace.Enabled)
        {
            Diagnostics.StartupTrace.GlyphsRendered++;
            Diagnostics.StartupTrace.GlyphsTakenAhead += ahead is null ? 0 : 1;
            Diagnostics.StartupTrace.GlyphMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return entry;
    }

    /// <summary>The glyphs the cache holds now: face, glyph, rendered size, dilation key.</summary>
    public IEnumerable<(FontFace Face, int Glyph, float Size, int DilationKey)> Rendered =>
        _entries.Select(static e => (e.Key.Face, e.Key.Glyph, e.Value.PixelSize, e.Key.Dilation));

    internal void Clear() => _entries.Clear();

    /// <summary>Forgets the glyphs placed on a page the atlas cleared or dropped.</summary>
    internal void Forget(UiTexture page)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.Region is { } region && ReferenceEquals(region.Page, page))
            {
                _entries.Remove(key);
            }
        }
    }
}
