using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

/// <summary>
/// The parts of an exit gate of any width: the frame (the coloured bar the block passes over), the posts at its
/// ends and the arrow. All relative to the gate object at the lower-left corner of its first cell, and drawn just
/// outside the edge cells the gate borders. Each is built once per side and width and shared.
/// </summary>
public static class GateMeshes
{
    public const float Depth = 0.46f;

    public static Mesh Frame(RimSide side, int size) =>
        Cached("GateFrame", side, size, b =>
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.16f, 0f, 0.07f),
                new Vector3(0.06f, 0f, -Depth + 0.06f), new Vector2(size - 0.12f, Depth - 0.12f)));

    public static Mesh Posts(RimSide side, int size) =>
        Cached("GatePosts", side, size, b =>
        {
            var style = new SlabStyle(0.3f, 0f, 0.07f);
            var postSize = new Vector2(0.16f, Depth);
            b.AddSlab(ShapeMask.Rectangle(1, 1), style, new Vector3(-0.08f, 0f, -Depth), postSize);
            b.AddSlab(ShapeMask.Rectangle(1, 1), style, new Vector3(size - 0.08f, 0f, -Depth), postSize);
        });

    /// <summary>A flat arrow pointing out of the board, centred on the gate's span.</summary>
    public static Mesh Arrow(RimSide side, int size) =>
        Cached("GateArrow", side, size, b =>
        {
            var cx = size * 0.5f;
            var z = -Depth * 0.5f;
            var w = MathF.Min(0.34f, 0.3f + 0.02f * size);
            b.AddConvexPrism([new(cx - w * 0.5f, z + 0.02f), new(cx + w * 0.5f, z + 0.02f), new(cx, z - w * 0.45f)], 0.16f, 0.2f);
            b.AddConvexPrism([new(cx - 0.06f, z + 0.14f), new(cx + 0.06f, z + 0.14f), new(cx + 0.06f, z + 0.015f), new(cx - 0.06f, z + 0.015f)], 0.16f, 0.2f);
        });

    /// <summary>The flat ground patch under a gate (what fades with it).</summary>
    public static Mesh Ground(RimSide side, int size) =>
        Cached("GateGround", side, size, b =>
            b.AddFlatQuad(new Vector3(0, 0.002f, -Depth), new Vector3(size, 0.002f, -Depth), new Vector3(size, 0.002f, 0),
                new Vector3(0, 0.002f, 0), Vector3.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY));

    /// <summary>Builds a piece for the bottom side with <paramref name="bottomSide"/> and carries it to <paramref name="side"/>.</summary>
    internal static Mesh Build(string name, RimSide side, Action<MeshBuilder> bottomSide)
    {
        var canonical = new MeshBuilder();
        bottomSide(canonical);
        var placed = new MeshBuilder();
        placed.Append(canonical, RimSpace.FromBottom(side));
        return placed.Build(name);
    }

    private static Mesh Cached(string part, RimSide side, int size, Action<MeshBuilder> bottomSide)
    {
        if (size < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "A gate is at least one cell wide.");
        }
        var name = $"{part}-{side}-{size}";
        return MeshCache.Get(name, () => Build(name, side, bottomSide));
    }
}
