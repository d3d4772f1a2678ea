using System.Numerics;
using Engine.Meshes;

namespace Tintora.Board.Presentation;

/// <summary>The slab of a block and the clear shell over one (ice, glass), built once per shape and shared.</summary>
public static class BlockMeshes
{
    /// <summary>A chunky slab with a soft top edge and a thin seam to its neighbours.</summary>
    public static readonly SlabStyle Style = new(0.42f, 0.045f, 0.13f, 3, 3);

    /// <summary>A little larger and taller than the block it covers.</summary>
    public static readonly SlabStyle ShellStyle = new(0.56f, 0.02f, 0.16f);

    /// <summary>A block of that shape; its base is at y = 0 and cell [0][0] at the origin.</summary>
    public static Mesh Slab(ShapeMask shape) => Cached($"Block-{shape.Key}", shape, Style);

    /// <summary>A clear shell over a block of that shape.</summary>
    public static Mesh Shell(ShapeMask shape) => Cached($"Shell-{shape.Key}", shape, ShellStyle);

    private static Mesh Cached(string name, ShapeMask shape, SlabStyle style) => MeshCache.Get(name, () =>
    {
        var b = new MeshBuilder();
        b.AddSlab(shape, style, Vector3.Zero);
        return b.Build(name);
    });
}
