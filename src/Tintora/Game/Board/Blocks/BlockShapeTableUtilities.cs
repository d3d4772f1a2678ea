using System.Numerics;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>The combined shape table of a connected group.</summary>
public static class BlockShapeTableUtilities
{
    /// <summary>Builds the group's table from its members and makes it the parent's <see cref="IConnectedShapeParent.ShapeTable"/>.</summary>
    public static List<List<bool>> UpdateParentShapeTable(IConnectedShapeParent parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var table = CombineTables(parent.GetPosition(), parent.ChildBlocks);
        parent.ShapeTable = table;
        return table;
    }

    /// <summary>
    /// Updates the parent's table and makes the same table object the configuration's entry for
    /// <paramref name="shapeType"/> (the group shape), which so always holds the group built or changed last.
    /// </summary>
    public static List<List<bool>> OverwriteConfigShapeTableWithChildren(IConnectedShapeParent parent, BlockShapeType shapeType, BlockSystemConfigs configs)
    {
        var table = UpdateParentShapeTable(parent);
        OverwriteConfigShapeTableWithChildren(parent, shapeType, configs, table);
        return table;
    }

    /// <summary>Stores <paramref name="combined"/> as the configuration's table of <paramref name="shapeType"/>.</summary>
    public static void OverwriteConfigShapeTableWithChildren(IConnectedShapeParent parent, BlockShapeType shapeType, BlockSystemConfigs configs, List<List<bool>> combined)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(combined);
        if (!configs.BlockShapes.TryGetValue(shapeType, out var entry))
        {
            entry = new BlockShapeData();
            configs.BlockShapes[shapeType] = entry;
        }
        entry.ShapeTable = combined;
    }

    /// <summary>
    /// The table spanning every member, each placed at its offset from <paramref name="parentPosition"/> rounded to
    /// the nearest cell (halves to even); cell [0][0] is at the smallest member offsets, not necessarily the parent's
    /// own position.
    /// </summary>
    public static List<List<bool>> CombineTables(Vector2 parentPosition, IReadOnlyList<ITileBlock> children)
    {
        ArgumentNullException.ThrowIfNull(children);
        if (children.Count == 0)
        {
            return [];
        }
        var placed = new List<(int Row, int Column, List<List<bool>> Table)>(children.Count);
        int minRow = int.MaxValue, minColumn = int.MaxValue, maxRow = int.MinValue, maxColumn = int.MinValue;
        foreach (var child in children)
        {
            var position = child.GetPosition();
            var column = (int)MathF.Round(position.X - parentPosition.X, MidpointRounding.ToEven);
            var row = (int)MathF.Round(position.Y - parentPosition.Y, MidpointRounding.ToEven);
            var table = child.ShapeTable;
            var rows = table.Count;
            var columns = rows == 0 ? 0 : table[0].Count;
            placed.Add((row, column, table));
            minRow = Math.Min(minRow, row);
            minColumn = Math.Min(minColumn, column);
            maxRow = Math.Max(maxRow, row + rows - 1);
            maxColumn = Math.Max(maxColumn, column + columns - 1);
        }
        var combined = new List<List<bool>>(maxRow - minRow + 1);
        for (var i = minRow; i <= maxRow; i++)
        {
            combined.Add(new List<bool>(new bool[Math.Max(0, maxColumn - minColumn + 1)]));
        }
        foreach (var (row, column, table) in placed)
        {
            for (var i = 0; i < table.Count; i++)
            {
                for (var j = 0; j < table[i].Count; j++)
                {
                    combined[row + i - minRow][column + j - minColumn] |= table[i][j];
                }
            }
        }
        return combined;
    }
}
