using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Meshes;
using Tintora.Level;
using Tintora.Board.Presentation;

namespace Tintora.Board.Blocks;

/// <summary>The outline meshes drawn round a dragged block, one entry per shape.</summary>
public sealed class OutlineMeshes
{
    /// <summary>How far the outline stands out past the block's own outline.</summary>
    public const float OutlineWidth = 0.07f;

    public MeshData[] AllOutlineMeshes { get; set; } = [];

    /// <summary>An outline for every shape of the configuration that has cells, generated from its table.</summary>
    public static OutlineMeshes Generate(BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var entries = new List<MeshData>();
        foreach (var shape in configs.BlockShapes.Keys.OrderBy(s => (int)s))
        {
            if (configs.GetAuthoredShapeTable(shape) is not { Count: > 0 } table || table[0].Count == 0)
            {
                continue;
            }
            var mask = ShapeMask.FromRows(table);
            var mesh = MeshCache.Get("outline:" + mask.Key, () =>
            {
                var style = BlockMeshes.Style with { Height = BlockMeshes.Style.Height + 0.02f, Gap = 0f };
                var size = new Vector2((mask.Columns + 2 * OutlineWidth) / mask.Columns, (mask.Rows + 2 * OutlineWidth) / mask.Rows);
                var b = new MeshBuilder();
                b.AddSlab(mask, style, new Vector3(-OutlineWidth, -0.01f, -OutlineWidth), size);
                return b.Build($"Outline-{mask.Key}");
            });
            entries.Add(new MeshData { ShapeType = shape, Mesh = mesh, Scale = Vector3.One });
        }
        return new OutlineMeshes { AllOutlineMeshes = [.. entries] };
    }

    /// <summary>The first entry for the shape; an empty record, logged, when there is none.</summary>
    public MeshData GetOutlineMeshData(BlockShapeType shapeType)
    {
        foreach (var entry in AllOutlineMeshes)
        {
            if (entry.ShapeType == shapeType)
            {
                return entry;
            }
        }
        Log.Error("Mesh outline not found for: " + shapeType);
        return new MeshData();
    }

    /// <summary>Stores the node's local placement in every entry of the shape, keeping each entry's mesh.</summary>
    public void SetMeshTransformData(BlockShapeType shapeType, Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var entry in AllOutlineMeshes.Where(e => e.ShapeType == shapeType))
        {
            entry.Position = node.LocalPosition;
            entry.Rotation = Wrap(node.LocalEulerAngles);
            entry.Scale = node.LocalScale;
        }
    }

    private static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
