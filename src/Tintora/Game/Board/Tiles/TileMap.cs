namespace Tintora.Board.Tiles;

/// <summary>The grid of one level: a tile per board cell, nothing at holes and blocker cells.</summary>
public sealed class TileMap
{
    private readonly ITile?[,] _tiles;

    public TileMap(int rows, int columns)
    {
        _tiles = new ITile?[rows, columns];
    }

    public int Rows => _tiles.GetLength(0);

    public int Columns => _tiles.GetLength(1);

    public void AddTile(int row, int column, ITile tile) => _tiles[row, column] = tile;

    /// <summary>False outside the grid and at empty cells.</summary>
    public bool DoesTileExists(int row, int column) =>
        row >= 0 && column >= 0 && row < Rows && column < Columns && _tiles[row, column] is not null;

    /// <summary>The cell's tile, without a range check: callers ask <see cref="DoesTileExists"/> first or loop inside the grid.</summary>
    public ITile? GetTile(int row, int column) => _tiles[row, column];
}
