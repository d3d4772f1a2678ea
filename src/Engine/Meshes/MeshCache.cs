using System.Collections.Concurrent;
using System.Numerics;

namespace Engine.Meshes;

/// <summary>
/// Generated meshes, built once per kind and shape and shared by every renderer that shows them. Safe from any
/// thread; the meshes it returns must never be changed.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<(MeshKind Kind, string Variant), Mesh> _meshes = new();

    public static int Count => _meshes.Count;

    /// <summary>A block of that shape; its base is at y = 0 and cell [0][0] at the origin.</summary>
    public static Mesh BlockSlab(ShapeMask shape) =>
        Get(MeshKind.BlockSlab, shape.Key, () => Slab(shape, SlabStyle.Block, $"Block-{shape.Key}"));

    /// <summary>A clear shell over a block of that shape (ice, glass).</summary>
    public static Mesh IceShell(ShapeMask shape) =>
        Get(MeshKind.IceShell, shape.Key, () => Slab(shape, SlabStyle.Shell, $"Shell-{shape.Key}"));

    /// <summary>
    /// One board tile over the unit cell: a thin plate inset by the tile gap. Kept to five faces: a board has a
    /// renderer per tile, and small bevels there cost more than they show.
    /// </summary>
    public static Mesh Tile() => Get(MeshKind.Tile, "", () =>
    {
        var b = new MeshBuilder();
        var s = SlabStyle.Tile;
        b.AddPlate(new Vector3(s.Gap, 0f, s.Gap), new Vector3(1f - s.Gap, s.Height, 1f - s.Gap));
        return b.Build("Tile");
    });

    /// <summary>A flat quad, just above the ground, that carries a shape's soft shadow texture.</summary>
    public static Mesh Shadow(ShapeMask shape) =>
        Get(MeshKind.Shadow, shape.Key, () =>
        {
            var m = ShadowLayout.Margin;
            var b = new MeshBuilder();
            b.AddFlatQuad(new Vector3(-m, ShadowLayout.Height, -m), new Vector3(shape.Columns + m, ShadowLayout.Height, -m),
                new Vector3(shape.Columns + m, ShadowLayout.Height, shape.Rows + m), new Vector3(-m, ShadowLayout.Height, shape.Rows + m),
                Vector3.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
            return b.Build($"Shadow-{shape.Key}");
        });

    public static Mesh GateFrame(RimSide side, int size) => Get(MeshKind.GateFrame, $"{side}-{size}", () => GateMeshes.Frame(side, CheckSize(size)));

    public static Mesh GatePosts(RimSide side, int size) => Get(MeshKind.GatePosts, $"{side}-{size}", () => GateMeshes.Posts(side, CheckSize(size)));

    public static Mesh GateArrow(RimSide side, int size) => Get(MeshKind.GateArrow, $"{side}-{size}", () => GateMeshes.Arrow(side, CheckSize(size)));

    public static Mesh GateGround(RimSide side, int size) => Get(MeshKind.GateGround, $"{side}-{size}", () => GateMeshes.Ground(side, CheckSize(size)));

    public static Mesh RimWall(RimSide side, bool cutStart = false, bool cutEnd = false) =>
        Get(MeshKind.RimWall, $"{side}-{cutStart}-{cutEnd}", () => RimMeshes.Wall(side, cutStart, cutEnd));

    public static Mesh RimCorner(RimSide horizontal, RimSide vertical, bool inside) =>
        Get(MeshKind.RimCorner, $"{horizontal}-{vertical}-{inside}", () => RimMeshes.Corner(horizontal, vertical, inside));

    public static Mesh Prop(PropKind kind) => Get(MeshKind.Prop, kind.ToString(), () => PropMeshes.Build(kind));

    /// <summary>A unit quad in the x-y plane centred on the origin, facing −z (toward a camera looking along +z).</summary>
    public static Mesh Quad() =>
        Get(MeshKind.Quad, "", () =>
        {
            var b = new MeshBuilder();
            b.AddFlatQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0),
                new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
            return b.Build("Quad");
        });

    /// <summary>The mesh cached under (kind, variant), built by <paramref name="build"/> on first use.</summary>
    public static Mesh Get(MeshKind kind, string variant, Func<Mesh> build) => _meshes.GetOrAdd((kind, variant), _ => build());

    private static Mesh Slab(ShapeMask shape, SlabStyle style, string name)
    {
        var b = new MeshBuilder();
        b.AddSlab(shape, style, Vector3.Zero);
        return b.Build(name);
    }

    private static int CheckSize(int size) =>
        size >= 1 ? size : throw new ArgumentOutOfRangeException(nameof(size), size, "A gate is at least one cell wide.");
}
