/*
 * Composites an icon's layers in list order into float colour and alpha buffers, converts them to
 * bytes and then spreads edge colour into the clear pixels around the shape. The key overload
 * takes its layers from the registry and hands them to the layer overload, which does the work.
 * The only state kept between calls is a rasterizer per thread, so several threads can paint at
 * once.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI.Icons;

/// <summary>Renders an icon's layers into straight-alpha RGBA pixels at any size.</summary>
public static class IconPainter
{
    /// <summary>
    /// Starts out null on each thread, so Paint creates it on first use there; a field initializer
    /// would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static CoverageRasterizer? _rasterizer;

    /// <summary>The icon registered under <paramref name="key"/> as a size x size RGBA image (top row first).</summary>
    public static byte[] Paint(string key, int size) => Paint(IconRegistry.Layers(key), size);

    public static byte[] Paint(IReadOnlyList<IconLayer> layers, int size)
    {
        _rasterizer ??= new CoverageRasterizer();
        var count = size * size;
        var r = new float[count];
        var g = new float[count];
        var b = new float[count];
        var a = new float[count];
        // Maps design units to pixels: at size 50 the 100-unit grid scales by 0.5.
        var toPixels = Matrix3x2.CreateScale(size / IconRegistry.DesignSize);
        foreach (var layer in layers)
        {
            var coverage = _rasterizer.Rasterize(layer.Path, toPixels, size, size, layer.Rule);
            for (var i = 0; i < count; i++)
            {
                var c = coverage[i];
                if (c <= 0f)
                {
                    continue;
                }
                if (layer.Erase)
                {
                    // Erasing scales alpha only; the stored colour stays but weighs less under
                    // later layers.
                    a[i] *= 1f - c;
                    continue;
                }
                var src = c * layer.Color.A;
                var outA = src + a[i] * (1f - src);
                if (outA <= 0f)
                {
                    continue;
                }
                // Colours are not premultiplied, so each is weighted by its alpha and divided by
                // the total. With src 0.5 over alpha 0.5, keep is 0.25 and outA 0.75, so the new
                // layer gives two thirds of the colour.
                var keep = a[i] * (1f - src);
                r[i] = (layer.Color.R * src + r[i] * keep) / outA;
                g[i] = (layer.Color.G * src + g[i] * keep) / outA;
                b[i] = (layer.Color.B * src + b[i] * keep) / outA;
                a[i] = outA;
            }
        }
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            rgba[i * 4] = Color.ToByte(r[i]);
            rgba[i * 4 + 1] = Color.ToByte(g[i]);
            rgba[i * 4 + 2] = Color.ToByte(b[i]);
            rgba[i * 4 + 3] = Color.ToByte(a[i]);
        }
        BleedEdges(rgba, size);
        return rgba;
    }

    /// <summary>Gives clear pixels next to the shape the shape's colour, so filtering does not darken its edge.</summary>
    private static void BleedEdges(byte[] rgba, int size)
    {
        var source = (byte[])rgba.Clone();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                if (source[i + 3] != 0)
                {
                    continue;
                }
                // Neighbours run row by row from the top left, and the first with any alpha gives
                // its colour. Alpha stays 0, so the pixel remains invisible.
                for (var k = 0; k < 8; k++)
                {
                    var nx = x + (k switch { 0 or 3 or 5 => -1, 2 or 4 or 7 => 1, _ => 0 });
                    var ny = y + (k switch { 0 or 1 or 2 => -1, 5 or 6 or 7 => 1, _ => 0 });
                    // As uint, -1 becomes a huge value, so one comparison rejects both sides.
                    if ((uint)nx >= (uint)size || (uint)ny >= (uint)size)
                    {
                        continue;
                    }
                    var j = (ny * size + nx) * 4;
                    if (source[j + 3] != 0)
                    {
                        rgba[i] = source[j];
                        rgba[i + 1] = source[j + 1];
                        rgba[i + 2] = source[j + 2];
                        break;
                    }
                }
            }
        }
    }
}
