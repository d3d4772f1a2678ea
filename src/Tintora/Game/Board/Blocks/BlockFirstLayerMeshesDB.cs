using System.Numerics;
using Engine.Meshes;
using Tintora.Level;
using Tintora.Board.Presentation;

namespace Tintora.Board.Blocks;

/// <summary>
/// The first-layer meshes of double-layer blocks, one per shape: a thinner slab that sits on the second layer. The
/// meshes are generated from the block configuration's tables on first use; one set in code for a shape wins.
/// </summary>
public sealed class BlockFirstLayerMeshesDB
{
    /// <summary>How the first layer sits on the block: a little inset, so the layer beneath shows round its edge.</summary>
    public static readonly SlabStyle FirstLayerStyle = new(0.2f, 0.1f, 0.09f, 2, 3);

    private readonly Dictionary<BlockShapeType, Mesh> _meshes = [];
    private BlockSystemConfigs? _shapes;

    /// <summary>The configuration whose tables the meshes are generated from.</summary>
    public void UseShapes(BlockSystemConfigs configs) => _shapes = configs;

    /// <summary>Makes <paramref name="mesh"/> the first layer of <paramref name="shape"/>.</summary>
    public void SetMesh(BlockShapeType shape, Mesh mesh) => _meshes[shape] = mesh ?? throw new ArgumentNullException(nameof(mesh));

    /// <summary>The shape's first-layer mesh, or null when there is none and no table to build it from.</summary>
    public Mesh? GetMesh(BlockShapeType shape)
    {
        if (_meshes.TryGetValue(shape, out var mesh))
        {
            return mesh;
        }
        if (shape == BlockShapeType.ConnectedBlock_1 || _shapes?.GetAuthoredShapeTable(shape) is not { Count: > 0 } table || table[0].Count == 0)
        {
            return null;
        }
        var mask = ShapeMask.FromRows(table);
        mesh = MeshCache.Get("first-layer:" + mask.Key, () =>
        {
            var b = new MeshBuilder();
            b.AddSlab(mask, FirstLayerStyle, new Vector3(0f, BlockMeshes.Style.Height - 0.06f, 0f));
            return b.Build($"FirstLayer-{mask.Key}");
        });
        _meshes[shape] = mesh;
        return mesh;
    }
}
