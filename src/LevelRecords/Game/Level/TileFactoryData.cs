namespace Tintora.Level;

/// <summary>The tile rows of a board, row 0 (the bottom row) first; every row has the same length.</summary>
public sealed class TileFactoryData
{
    public List<TileRow> Tiles { get; set; } = [];

    public int RowCount => Tiles.Count;

    /// <summary>The length of row 0, or 0 without rows.</summary>
    public int ColumnCount => Tiles.Count == 0 ? 0 : Tiles[0].Tiles.Count;

    /// <summary>The entry of cell (row, column), or null outside the rows or where the entry is missing.</summary>
    public BaseTileCreationData? GetEntry(int row, int column) =>
        row >= 0 && row < Tiles.Count && Tiles[row]?.Tiles is { } cells && column >= 0 && column < cells.Count ? cells[column] : null;
}
