using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

public static partial class BoardMeshes
{
    private const float StripeInset = 0.16f;
    private const float StripeWidth = 0.13f;
    private const float StripePitch = 0.34f;

    /// <summary>
    /// The diagonal bands a striped block wears on its top face: thin raised strips over every cell, kept inside the
    /// cell's bevel so a hole or an edge never shows one hanging over.
    /// </summary>
    public static Mesh BlockStripes(ShapeMask shape, float top) => MeshCache.Get($"board-stripes-{shape.Key}-{top}", () =>
    {
        var b = new MeshBuilder();
        for (var row = 0; row < shape.Rows; row++)
        {
            for (var column = 0; column < shape.Columns; column++)
            {
                if (!shape[row, column])
                {
                    continue;
                }
                var min = new Vector2(column + StripeInset, row + StripeInset);
                var max = new Vector2(column + 1 - StripeInset, row + 1 - StripeInset);
                // Bands along x + z = k, one pitch apart and continuous from cell to cell.
                var first = MathF.Floor((min.X + min.Y) / StripePitch) * StripePitch;
                for (var k = first; k < max.X + max.Y; k += StripePitch)
                {
                    var band = ClipToBand(min, max, k);
                    if (band.Count >= 3)
                    {
                        b.AddConvexPrism(band.ToArray(), top, top + 0.012f);
                    }
                }
            }
        }
        return b.Build("BlockStripes");
    });

    /// <summary>The diagonal bands on top of a striped gate's frame, made for the bottom side and turned onto <paramref name="side"/>.</summary>
    public static Mesh GateStripes(RimSide side, int size) => MeshCache.Get($"board-gate-stripes-{side}-{size}", () =>
    {
        var canonical = new MeshBuilder();
        var min = new Vector2(0.14f, -GateMeshes.Depth + 0.13f);
        var max = new Vector2(size - 0.14f, -0.13f);
        for (var k = MathF.Floor((min.X + min.Y) / StripePitch) * StripePitch; k < max.X + max.Y; k += StripePitch)
        {
            var band = ClipToBand(min, max, k);
            if (band.Count >= 3)
            {
                canonical.AddConvexPrism(band.ToArray(), 0.16f, 0.172f);
            }
        }
        var placed = new MeshBuilder();
        placed.Append(canonical, RimSpace.FromBottom(side));
        return placed.Build("GateStripes");
    });

    /// <summary>The part of the band k ≤ x + z ≤ k + width that lies in the box, as a convex outline.</summary>
    private static List<Vector2> ClipToBand(Vector2 min, Vector2 max, float k)
    {
        List<Vector2> polygon = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        polygon = Clip(polygon, p => p.X + p.Y - k);
        return Clip(polygon, p => k + StripeWidth - (p.X + p.Y));
    }

    /// <summary>Keeps the part of a convex polygon where <paramref name="side"/> is not negative.</summary>
    private static List<Vector2> Clip(List<Vector2> polygon, Func<Vector2, float> side)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var c = polygon[(i + 1) % polygon.Count];
            var sa = side(a);
            var sc = side(c);
            if (sa >= 0f)
            {
                result.Add(a);
            }
            if ((sa >= 0f) != (sc >= 0f))
            {
                result.Add(Vector2.Lerp(a, c, sa / (sa - sc)));
            }
        }
        return result;
    }
}
