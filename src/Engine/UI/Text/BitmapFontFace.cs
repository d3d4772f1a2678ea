namespace Engine.UI.Text;

/// <summary>
/// A face made of ready glyph bitmaps at one size (the renderer's built-in font, the last fallback), scaled to the
/// size asked for. Blurry when enlarged, but always there.
/// </summary>
public sealed class BitmapFontFace : FontFace
{
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly List<Entry> _entries = [new(0, 0, 0, 0, 0, [])];
    private readonly float _size;

    /// <param name="name">Name for logs.</param>
    /// <param name="size">Pixels per em the bitmaps were made at.</param>
    /// <param name="ascent">Pixels from the top of a bitmap cell to the baseline.</param>
    public BitmapFontFace(string name, float size, float ascent)
    {
        Name = name;
        _size = size;
        Ascender = ascent / size;
        Descender = -(size - ascent) / size;
    }

    public override string Name { get; }

    public override float Ascender { get; }

    public override float Descender { get; }

    public override float LineGap => 0.1f;

    /// <summary>Adds a glyph: its coverage (width x height), its offset from the cell's top-left and its advance, in pixels.</summary>
    public void Add(int codepoint, int width, int height, int offsetX, int offsetY, float advance, byte[] coverage)
    {
        _glyphs[codepoint] = _entries.Count;
        _entries.Add(new Entry(width, height, offsetX, offsetY, advance, coverage));
    }

    public override int GetGlyph(int codepoint) => _glyphs.GetValueOrDefault(codepoint);

    public override float GetAdvance(int glyph) => (uint)glyph < (uint)_entries.Count ? _entries[glyph].Advance / _size : 0f;

    public override (float XMin, float YMin, float XMax, float YMax) GetBounds(int glyph)
    {
        if ((uint)glyph >= (uint)_entries.Count || _entries[glyph].Width == 0)
        {
            return (0f, 0f, 0f, 0f);
        }
        var e = _entries[glyph];
        var top = Ascender * _size - e.OffsetY;
        return (e.OffsetX / _size, (top - e.Height) / _size, (e.OffsetX + e.Width) / _size, top / _size);
    }

    public override GlyphBitmap Render(int glyph, float pixelSize, float dilation)
    {
        if ((uint)glyph >= (uint)_entries.Count || _entries[glyph].Width == 0)
        {
            return GlyphBitmap.Empty;
        }
        var e = _entries[glyph];
        var scale = pixelSize / _size;
        var pad = (int)MathF.Ceiling(dilation) + 1;
        var w = (int)MathF.Ceiling(e.Width * scale) + pad * 2;
        var h = (int)MathF.Ceiling(e.Height * scale) + pad * 2;
        var coverage = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Bilinear sample of the source at this pixel's centre.
                var sx = (x - pad + 0.5f) / scale - 0.5f;
                var sy = (y - pad + 0.5f) / scale - 0.5f;
                coverage[y * w + x] = Sample(e, sx, sy);
            }
        }
        if (dilation > 0f)
        {
            coverage = GlyphRenderer.Dilate(coverage, w, h, dilation);
        }
        var bytes = Array.ConvertAll(coverage, v => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f));
        var left = (int)MathF.Floor(e.OffsetX * scale) - pad;
        var top = (int)MathF.Floor((e.OffsetY - Ascender * _size) * scale) - pad;
        return new GlyphBitmap(w, h, left, top, bytes);
    }

    private static float Sample(Entry e, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        float At(int px, int py) => (uint)px < (uint)e.Width && (uint)py < (uint)e.Height ? e.Coverage[py * e.Width + px] / 255f : 0f;
        var top = float.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = float.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return float.Lerp(top, bottom, fy);
    }

    private sealed record Entry(int Width, int Height, int OffsetX, int OffsetY, float Advance, byte[] Coverage);
}
