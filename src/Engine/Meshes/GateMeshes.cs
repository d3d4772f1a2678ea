using System.Numerics;

namespace Engine.Meshes;

/// <summary>
/// The parts of an exit gate of any width: the frame (the coloured bar the block passes over), the posts at its
/// ends and the arrow. All relative to the gate object at the lower-left corner of its first cell, and drawn just
/// outside the edge cells the gate borders.
/// </summary>
public static class GateMeshes
{
    public const float Depth = 0.46f;

    public static Mesh Frame(RimSide side, int size) =>
        Build($"GateFrame-{side}-{size}", side, b =>
            b.AddSlab(ShapeMask.Rectangle(1, 1), new SlabStyle(0.16f, 0f, 0.07f),
                new Vector3(0.06f, 0f, -Depth + 0.06f), new Vector2(size - 0.12f, Depth - 0.12f)));

    public static Mesh Posts(RimSide side, int size) =>
        Build($"GatePosts-{side}-{size}", side, b =>
        {
            var style = new SlabStyle(0.3f, 0f, 0.07f);
            var postSize = new Vector2(0.16f, Depth);
            b.AddSlab(ShapeMask.Rectangle(1, 1), style, new Vector3(-0.08f, 0f, -Depth), postSize);
            b.AddSlab(ShapeMask.Rectangle(1, 1), style, new Vector3(size - 0.08f, 0f, -Depth), postSize);
        });

    /// <summary>A flat arrow pointing out of the board, centred on the gate's span.</summary>
    public static Mesh Arrow(RimSide side, int size) =>
        Build($"GateArrow-{side}-{size}", side, b =>
        {
            var cx = size * 0.5f;
            var z = -Depth * 0.5f;
            var w = MathF.Min(0.34f, 0.3f + 0.02f * size);
            b.AddConvexPrism([new(cx - w * 0.5f, z + 0.02f), new(cx + w * 0.5f, z + 0.02f), new(cx, z - w * 0.45f)], 0.16f, 0.2f);
            b.AddConvexPrism([new(cx - 0.06f, z + 0.14f), new(cx + 0.06f, z + 0.14f), new(cx + 0.06f, z + 0.015f), new(cx - 0.06f, z + 0.015f)], 0.16f, 0.2f);
        });

    /// <summary>The flat ground patch under a gate (what fades with it).</summary>
    public static Mesh Ground(RimSide side, int size) =>
        Build($"GateGround-{side}-{size}", side, b =>
            b.AddFlatQuad(new Vector3(0, 0.002f, -Depth), new Vector3(size, 0.002f, -Depth), new Vector3(size, 0.002f, 0),
                new Vector3(0, 0.002f, 0), Vector3.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY));

    internal static Mesh Build(string name, RimSide side, Action<MeshBuilder> bottomSide)
    {
        var canonical = new MeshBuilder();
        bottomSide(canonical);
        var placed = new MeshBuilder();
        placed.Append(canonical, RimSpace.FromBottom(side));
        return placed.Build(name);
    }
}
