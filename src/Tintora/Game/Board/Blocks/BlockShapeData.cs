namespace Tintora.Board.Blocks;

/// <summary>The cells of one block shape: rows, row 0 (the bottom row) first; true marks a cell of the shape.</summary>
public sealed class BlockShapeData
{
    public List<List<bool>> ShapeTable { get; set; } = [];

    /// <summary>Replaces the table with <paramref name="rows"/> rows of <paramref name="columns"/> free cells.</summary>
    public void ResizeShapeTable(int rows, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ShapeTable = [.. Enumerable.Range(0, rows).Select(_ => new List<bool>(new bool[columns]))];
    }

    /// <summary>Sets every cell to <paramref name="value"/>, taking the width of every row from row 0.</summary>
    public void SetAllToValue(bool value)
    {
        if (ShapeTable.Count == 0)
        {
            return;
        }
        var width = ShapeTable[0].Count;
        for (var i = 0; i < ShapeTable.Count; i++)
        {
            ShapeTable[i] = [.. Enumerable.Repeat(value, width)];
        }
    }
}
