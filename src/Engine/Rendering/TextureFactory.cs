using System.Collections.Concurrent;
using Engine.Meshes;

namespace Engine.Rendering;

/// <summary>The textures the board needs, made in code and shared: soft shadows, the glass shine and the particle dot.</summary>
public static class TextureFactory
{
    private static readonly ConcurrentDictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    /// <summary>
    /// The soft shadow of a shape: its cells, blurred, in black with alpha, laid out to cover the shape's cells plus
    /// <see cref="ShadowLayout.Margin"/> on every side (the quad of <see cref="MeshCache.Shadow"/>).
    /// </summary>
    public static Texture Shadow(ShapeMask shape)
    {
        var key = "shadow:" + shape.Key;
        return _textures.TryGetValue(key, out var texture) ? texture : _textures.GetOrAdd(key, static (_, s) => BuildShadow(s), shape);
    }

    /// <summary>A diagonal band of light on clear: scrolled across glass with the texture offset.</summary>
    public static Texture GlassSweep() => _textures.GetOrAdd("glass-sweep", _ =>
    {
        const int size = 64;
        var t = new Texture("GlassSweep", size, size, repeat: true);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = ((x + y * 0.6f) % size) / size;
                var band = MathF.Max(0f, 1f - MathF.Abs(d - 0.5f) / 0.12f);
                var thin = MathF.Max(0f, 1f - MathF.Abs(d - 0.72f) / 0.04f) * 0.6f;
                t.SetPixel(x, y, new Color(1f, 1f, 1f, MathF.Min(1f, band * band + thin)));
            }
        }
        return t;
    });

    /// <summary>A round dot with a soft edge, for particles.</summary>
    public static Texture SoftDot() => _textures.GetOrAdd("soft-dot", _ =>
    {
        const int size = 64;
        var t = new Texture("SoftDot", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp((1f - r) / 0.45f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        return t;
    });

    private static Texture BuildShadow(ShapeMask shape)
    {
        var ppc = ShadowLayout.PixelsPerCell;
        var margin = (int)MathF.Round(ShadowLayout.Margin * ppc);
        var w = shape.Columns * ppc + margin * 2;
        var h = shape.Rows * ppc + margin * 2;
        var mask = new float[w * h];
        var inset = (int)(ppc * 0.06f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var cx = x - margin;
                var cy = y - margin;
                var col = cx < 0 ? -1 : cx / ppc;
                var row = cy < 0 ? -1 : cy / ppc;
                if (shape[row, col] && Covered(shape, row, col, cx - col * ppc, cy - row * ppc, ppc, inset))
                {
                    mask[y * w + x] = 1f;
                }
            }
        }
        var radius = Math.Max(1, margin / 2);
        Blur(mask, w, h, radius);
        Blur(mask, w, h, radius);
        var texture = new Texture($"Shadow-{shape.Key}", w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                texture.SetPixel(x, y, new Color(0.2f, 0.14f, 0.36f, mask[y * w + x] * 0.68f));
            }
        }
        return texture;
    }

    /// <summary>Keeps the shadow a little inside cells that border empty ones, as the slab itself is.</summary>
    private static bool Covered(ShapeMask shape, int row, int col, int px, int py, int ppc, int inset) =>
        (px >= inset || shape[row, col - 1]) && (px < ppc - inset || shape[row, col + 1]) &&
        (py >= inset || shape[row - 1, col]) && (py < ppc - inset || shape[row + 1, col]);

    /// <summary>A separable box blur, in place.</summary>
    private static void Blur(float[] data, int w, int h, int r)
    {
        var tmp = new float[data.Length];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var sum = 0f;
                for (var k = -r; k <= r; k++)
                {
                    sum += data[y * w + Math.Clamp(x + k, 0, w - 1)];
                }
                tmp[y * w + x] = sum / (2 * r + 1);
            }
        }
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var sum = 0f;
                for (var k = -r; k <= r; k++)
                {
                    sum += tmp[Math.Clamp(y + k, 0, h - 1) * w + x];
                }
                data[y * w + x] = sum / (2 * r + 1);
            }
        }
    }
}
