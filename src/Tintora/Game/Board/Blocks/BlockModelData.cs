using System.Numerics;
using Engine.Meshes;
using QVKit.ResourceAssets;
using Tintora.Level;
using Tintora.Board.Presentation;

namespace Tintora.Board.Blocks;

/// <summary>
/// How the model of one shape is put together: where the first layer sits and how the layers are turned, the
/// shadow, the template it reuses and where the advertisement or coin badge goes on each lockable kind.
/// </summary>
public sealed class BlockModelData
{
    /// <summary>The shadow template every shape uses unless its model data names another.</summary>
    public const string DefaultShadowTemplate = "Board/Blocks/BlockShadow";

    public Vector3 FirstLayerLocalPosition { get; set; }

    /// <summary>Degrees about the vertical axis; the mechanic overlays turn by it too.</summary>
    public float YRotation { get; set; }

    public ResourcesTemplate? BlockShadowPrefab { get; set; }

    /// <summary>The shape whose template is instantiated for this shape.</summary>
    public BlockShapeType BasePrefabShapeType { get; set; }

    public bool InvertMovementArrows { get; set; }

    public Vector3 WoodenAdObjectLocalPosition { get; set; }

    public Vector3 FrozenAdObjectLocalPosition { get; set; }

    public Vector3 ScrewedAdObjectLocalPosition { get; set; }

    public Vector3 LockedAdObjectLocalPosition { get; set; }

    /// <summary>
    /// The model data of a shape whose model is generated from its own table: unturned, its own template, and every
    /// badge on the top of the cell nearest the middle of the shape.
    /// </summary>
    public static BlockModelData CreateDefault(BlockShapeType shape, IReadOnlyList<IReadOnlyList<bool>> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var badge = BadgePoint(table);
        return new BlockModelData
        {
            BasePrefabShapeType = shape,
            BlockShadowPrefab = new ResourcesTemplate { ResourceFilePath = DefaultShadowTemplate },
            WoodenAdObjectLocalPosition = badge,
            FrozenAdObjectLocalPosition = badge,
            ScrewedAdObjectLocalPosition = badge,
            LockedAdObjectLocalPosition = badge,
        };
    }

    /// <summary>A point on top of the shape's middle, or of the cell nearest it when the middle is a gap: where badges and arrows go.</summary>
    public static Vector3 BadgePoint(IReadOnlyList<IReadOnlyList<bool>> table)
    {
        var rows = table.Count;
        var columns = rows == 0 ? 0 : table[0].Count;
        var middle = new Vector2(columns * 0.5f, rows * 0.5f);
        var best = middle;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns && j < table[i].Count; j++)
            {
                var centre = new Vector2(j + 0.5f, i + 0.5f);
                var distance = Vector2.DistanceSquared(centre, middle);
                if (table[i][j] && distance < bestDistance - 1e-4f)
                {
                    best = centre;
                    bestDistance = distance;
                }
            }
        }
        // A solid shape keeps its badge at the true middle; a shape with a gap there moves it onto a cell.
        var onMiddle = rows > 0 && CellAt(table, middle) ? middle : best;
        return new Vector3(onMiddle.X, BlockMeshes.Style.Height + 0.01f, onMiddle.Y);
    }

    private static bool CellAt(IReadOnlyList<IReadOnlyList<bool>> table, Vector2 point)
    {
        // The middle may fall on a cell edge or corner; every cell touching it must be filled.
        var rows = new HashSet<int> { (int)MathF.Floor(point.Y - 0.01f), (int)MathF.Floor(point.Y + 0.01f) };
        var columns = new HashSet<int> { (int)MathF.Floor(point.X - 0.01f), (int)MathF.Floor(point.X + 0.01f) };
        return rows.All(r => columns.All(c => r >= 0 && r < table.Count && c >= 0 && c < table[r].Count && table[r][c]));
    }
}
