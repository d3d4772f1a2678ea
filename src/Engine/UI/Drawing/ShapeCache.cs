using System.Numerics;

namespace Engine.UI.Drawing;

/// <summary>
/// Shapes generated into the atlas at the pixel size they are drawn: discs to nine-slice rounded rectangles from
/// (so corners stay sharp at any scale) and soft-edged ellipse holes for dimming layers.
/// </summary>
public sealed class ShapeCache(TextureAtlas atlas)
{
    /// <summary>Largest corner radius made; larger corners stretch this one.</summary>
    public const int MaxRadius = 256;

    private readonly Dictionary<int, AtlasRegion> _discs = [];
    private readonly Dictionary<int, AtlasRegion> _holes = [];

    /// <summary>Corner squares made so far.</summary>
    public int CornerCount => _discs.Count;

    /// <summary>
    /// The coarse radius corners in motion are drawn from: at or above the wanted one (drawn a little smaller, never
    /// enlarged), an eighth of an octave apart above 16 pixels; exact below, where a corner square is tiny.
    /// </summary>
    public static int MovingRadius(int radius)
    {
        if (radius <= 16 || radius >= MaxRadius)
        {
            return radius;
        }
        var coarse = (int)MathF.Ceiling(MathF.Pow(2f, MathF.Ceiling(MathF.Log2(radius) * 8f - 1e-3f) / 8f) - 1e-3f);
        return Math.Clamp(coarse, radius, MaxRadius);
    }

    /// <summary>A (2r+1)-pixel square holding a rounded square of corner radius r: slice it with a border of r.</summary>
    public AtlasRegion RoundedCorners(int radius, bool moving = false)
    {
        radius = Math.Clamp(radius, 1, MaxRadius);
        if (_discs.TryGetValue(radius, out var region))
        {
            return region;
        }
        var size = radius * 2 + 1;
        var rgba = CoverageImage.White(size, size, (x, y) =>
        {
            // Distance from this pixel's centre to the nearest point of the square the corners round off.
            var cx = Math.Clamp(x + 0.5f, radius, radius + 1f);
            var cy = Math.Clamp(y + 0.5f, radius, radius + 1f);
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
            return radius - d + 0.5f;
        });
        region = atlas.Add(size, size, rgba, moving);
        _discs[radius] = region;
        return region;
    }

    /// <summary>
    /// A 256-pixel square that is opaque outside an inscribed ellipse and clear inside it, fading over
    /// <paramref name="softness"/> (a fraction of the radius, rounded to 1/32).
    /// </summary>
    public AtlasRegion SoftHole(float softness)
    {
        var key = Math.Clamp((int)MathF.Round(softness * 32f), 0, 32);
        if (_holes.TryGetValue(key, out var region))
        {
            return region;
        }
        const int size = 256;
        var fade = MathF.Max(key / 32f, 2f / size);
        var rgba = CoverageImage.White(size, size, (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            var t = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - (1f - fade)) / fade, 0f, 1f);
            return t * t * (3f - 2f * t);
        });
        region = atlas.Add(size, size, rgba);
        _holes[key] = region;
        return region;
    }

    /// <summary>Forgets the shapes placed on a page the atlas cleared or dropped.</summary>
    internal void Forget(UiTexture page)
    {
        AtlasRegions.Forget(_discs, page);
        AtlasRegions.Forget(_holes, page);
    }

    internal void Clear()
    {
        _discs.Clear();
        _holes.Clear();
    }
}
