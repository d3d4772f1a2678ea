namespace Tintora.SmartRevive.Solver;

/// <summary>Shape tables (rows of bool cells, row 0 first) turned into the solver's shape grid and cell list.</summary>
public static class StuckShapes
{
    /// <summary>False for a missing or empty table. Width is row 0's length; rows are read up to it.</summary>
    public static bool TryRead(IReadOnlyList<IReadOnlyList<bool>>? table, out bool[,] shape, out StuckCell[] cells)
    {
        shape = new bool[0, 0];
        cells = [];
        if (table is null || table.Count == 0 || table[0] is null || table[0].Count == 0)
        {
            return false;
        }
        var height = table.Count;
        var width = table[0].Count;
        shape = new bool[height, width];
        var list = new List<StuckCell>();
        for (var r = 0; r < height; r++)
        {
            var row = table[r];
            for (var c = 0; c < width && row is not null && c < row.Count; c++)
            {
                if (row[c])
                {
                    shape[r, c] = true;
                    list.Add(new StuckCell(c, r));
                }
            }
        }
        cells = [.. list];
        return true;
    }

    /// <summary>A group's grid from its cells: as wide and high as its farthest cell.</summary>
    public static bool[,] FromCells(IReadOnlyList<StuckCell> cells, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(cells);
        width = 0;
        height = 0;
        foreach (var cell in cells)
        {
            width = Math.Max(width, cell.Col + 1);
            height = Math.Max(height, cell.Row + 1);
        }
        var shape = new bool[height, width];
        foreach (var cell in cells)
        {
            shape[cell.Row, cell.Col] = true;
        }
        return shape;
    }
}
