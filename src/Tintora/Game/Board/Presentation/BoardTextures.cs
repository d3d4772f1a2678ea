using System.Collections.Concurrent;
using Engine;
using Engine.Rendering;

namespace Tintora.Board.Presentation;

/// <summary>The board's textures, made in code once and shared: soft shadow strips, block layer sheens and the vignette.</summary>
public static class BoardTextures
{
    private static readonly ConcurrentDictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    // Asked for by every tile of a board: keyed by the mask itself, so a look-up makes no key text or closure.
    private static readonly ConcurrentDictionary<int, Texture> _tileShadows = new();

    /// <summary>White, opaque at v = 0 and fading to clear at v = 1: a shadow cast away from an edge.</summary>
    /// <summary>The tile shadow's variants (see <see cref="TileShadow"/>).</summary>
    public const int TileShadowVariants = 4;

    public static Texture SoftStrip() => _textures.GetOrAdd("soft-strip", _ => Build("SoftStrip", 4, 32, (_, v) => Fade(v)));

    /// <summary>
    /// A tile's shadow toward the closed cell beyond it: the strip of <see cref="SoftStrip"/>, its left and right ends
    /// soft unless the cell diagonally ahead on that side is open (mask bit 2 for the left, 1 for the right), where
    /// the shadow runs on under the neighbour.
    /// </summary>
    public static Texture TileShadow(int mask) => _tileShadows.TryGetValue(mask, out var texture) ? texture : _tileShadows.GetOrAdd(mask, static mask =>
        Build($"TileShadow-{mask}", 32, 16, (u, v) =>
        {
            var left = (mask & 2) != 0 ? 1f : Smooth(u / 0.3f);
            var right = (mask & 1) != 0 ? 1f : Smooth((1f - u) / 0.3f);
            return Fade(v) * left * right;
        }));

    /// <summary>A soft pastel glow, clear at the middle and darkening toward the rim: the board's vignette.</summary>
    public static Texture Vignette(Color inner, Color outer) => _textures.GetOrAdd($"vignette:{inner}:{outer}", _ =>
    {
        const int size = 128;
        var t = new Texture("Vignette", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / 1.2f, 0f, 1f);
                var k = r * r * (3f - 2f * r);
                t.SetPixel(x, y, Color.Lerp(inner, outer, k).WithAlpha(0.55f + 0.45f * k));
            }
        }
        return t;
    });

    /// <summary>
    /// The sheen of a block layer, multiplied over its paint across the shape's footprint: light from the upper left
    /// fading toward the lower right. The lower layer of a double block (layer 1) is a shade deeper so the top reads
    /// above it.
    /// </summary>
    public static Texture BlockLayer(int layer) => _textures.GetOrAdd("block-layer:" + layer, _ =>
    {
        const int size = 64;
        var (light, deep) = layer == 0 ? (1f, 0.84f) : (0.93f, 0.78f);
        var t = new Texture($"BlockLayer-{layer}", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var v = (y + 0.5f) / size;
                // v grows with the board's rows, so the light corner is low u, high v.
                var k = Smooth(((u + (1f - v)) * 0.5f - 0.1f) / 0.9f);
                var glow = MathF.Max(0f, 1f - (MathF.Sqrt(((u - 0.28f) * (u - 0.28f)) + ((v - 0.74f) * (v - 0.74f))) / 0.32f));
                var shade = Math.Clamp(light + ((deep - light) * k) + (0.06f * glow * glow), 0f, 1f);
                t.SetPixel(x, y, new Color(shade, shade, shade, 1f));
            }
        }
        return t;
    });

    private static Texture Build(string name, int width, int height, Func<float, float, float> alpha)
    {
        var t = new Texture(name, width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                t.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(alpha((x + 0.5f) / width, (y + 0.5f) / height), 0f, 1f)));
            }
        }
        return t;
    }

    private static float Fade(float v)
    {
        var k = Math.Clamp(1f - v, 0f, 1f);
        return k * k;
    }

    private static float Smooth(float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
