using System.Text;

namespace Engine.Meshes;

/// <summary>
/// A shape of unit cells: row i, column j is the square from (x = j, z = i) to (j + 1, i + 1) in the shape's own space.
/// Immutable; <see cref="Key"/> names the pattern so meshes can be cached by it.
/// </summary>
public sealed class ShapeMask : IEquatable<ShapeMask>
{
    private readonly bool[,] _cells;

    public ShapeMask(bool[,] cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells.GetLength(0) == 0 || cells.GetLength(1) == 0)
        {
            throw new ArgumentException("A shape needs at least one row and one column.", nameof(cells));
        }
        _cells = (bool[,])cells.Clone();
        Key = BuildKey();
    }

    public int Rows => _cells.GetLength(0);

    public int Columns => _cells.GetLength(1);

    /// <summary>"rows x columns:" then one digit per cell, row 0 first; equal for equal patterns.</summary>
    public string Key { get; }

    public bool this[int row, int column] => row >= 0 && column >= 0 && row < Rows && column < Columns && _cells[row, column];

    public int CellCount
    {
        get
        {
            var n = 0;
            foreach (var c in _cells)
            {
                n += c ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>From a table of rows, row 0 first; the width of row 0 is used for every row.</summary>
    public static ShapeMask FromRows(IReadOnlyList<IReadOnlyList<bool>> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0 || rows[0].Count == 0)
        {
            throw new ArgumentException("A shape needs at least one row and one column.", nameof(rows));
        }
        var cells = new bool[rows.Count, rows[0].Count];
        for (var i = 0; i < rows.Count; i++)
        {
            for (var j = 0; j < cells.GetLength(1); j++)
            {
                cells[i, j] = j < rows[i].Count && rows[i][j];
            }
        }
        return new ShapeMask(cells);
    }

    public static ShapeMask FromRows(bool[][] rows) => FromRows((IReadOnlyList<IReadOnlyList<bool>>)rows);

    /// <summary>A full rectangle of <paramref name="rows"/> by <paramref name="columns"/> cells.</summary>
    public static ShapeMask Rectangle(int rows, int columns)
    {
        var cells = new bool[rows, columns];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                cells[i, j] = true;
            }
        }
        return new ShapeMask(cells);
    }

    public bool Equals(ShapeMask? other) => other is not null && other.Key == Key;

    public override bool Equals(object? obj) => obj is ShapeMask other && Equals(other);

    public override int GetHashCode() => Key.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Key;

    private string BuildKey()
    {
        var sb = new StringBuilder();
        sb.Append(Rows).Append('x').Append(Columns).Append(':');
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Columns; j++)
            {
                sb.Append(_cells[i, j] ? '1' : '0');
            }
        }
        return sb.ToString();
    }
}
