/*
 * Turns a vector glyph outline into an 8-bit coverage bitmap placed relative to the pen. Render
 * sizes a padded pixel box, rasterises the outline into it and, when growth is asked for, passes
 * the coverage through Dilate before packing it into bytes. The rasteriser is held per thread, so
 * threads rendering at the same time don't share one.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI.Text;

/// <summary>Rasterises glyph outlines and grows them for outlines; shared by the font faces.</summary>
internal static class GlyphRenderer
{
    [ThreadStatic]
    private static CoverageRasterizer? _rasterizer;

    /// <summary>Renders an outline given in ems (y up) at a pixel size, with <paramref name="dilation"/> pixels of growth.</summary>
    public static GlyphBitmap Render(VectorPath outline, (float XMin, float YMin, float XMax, float YMax) bounds, float pixelSize, float dilation)
    {
        if (outline.SegmentCount == 0 || bounds.XMax <= bounds.XMin)
        {
            return GlyphBitmap.Empty;
        }
        // The box grows on each side by the dilation plus one pixel: x bounds 0.1 to 0.55 em at 16
        // pixels with dilation 1.5 give pad 3, left -2, right 12 and width 14.
        var pad = 1 + (int)MathF.Ceiling(dilation);
        var left = (int)MathF.Floor(bounds.XMin * pixelSize) - pad;
        var right = (int)MathF.Ceiling(bounds.XMax * pixelSize) + pad;
        var top = (int)MathF.Floor(-bounds.YMax * pixelSize) - pad;
        var bottom = (int)MathF.Ceiling(-bounds.YMin * pixelSize) + pad;
        var width = right - left;
        var height = bottom - top;
        // Flips y so that row 0 is the top, and moves the box corner (left, top) to pixel 0,0.
        var toPixels = new Matrix3x2(pixelSize, 0f, 0f, -pixelSize, -left, -top);
        _rasterizer ??= new CoverageRasterizer();
        var coverage = _rasterizer.Rasterize(outline, toPixels, width, height, FillRule.NonZero);
        if (dilation > 0f)
        {
            coverage = Dilate(coverage, width, height, dilation);
        }
        var bytes = new byte[coverage.Length];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)(coverage[i] * 255f + 0.5f);
        }
        return new GlyphBitmap(width, height, left, top, bytes);
    }

    /// <summary>Grows coverage by a round brush of the given radius, keeping the edge anti-aliased.</summary>
    public static float[] Dilate(float[] source, int width, int height, float radius)
    {
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var offsets = new List<(int Dx, int Dy, float Weight)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                // The weight fades over the brush's last pixel: at radius 1 a straight neighbour
                // gets 0.5, a diagonal one about 0.09, and one two pixels away gets 0 and is left
                // out.
                var w = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (w > 0f)
                {
                    offsets.Add((dx, dy, w));
                }
            }
        }
        var result = new float[source.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var best = 0f;
                foreach (var (dx, dy, w) in offsets)
                {
                    var sx = x + dx;
                    var sy = y + dy;
                    if ((uint)sx < (uint)width && (uint)sy < (uint)height)
                    {
                        // Takes the largest weighted neighbour, not a sum, so overlapping brush
                        // marks can't push coverage above the source's highest value.
                        best = MathF.Max(best, source[sy * width + sx] * w);
                    }
                }
                result[y * width + x] = best;
            }
        }
        return result;
    }
}
