using System.Numerics;
using Engine;
using Tintora.Level;

namespace Tintora.Board.Tiles;

/// <summary>
/// The board's grid of cells for the loaded level: which cells belong to the board, which block stands on each, which
/// admit only one colour. It answers the two questions dragging and leaving rest on (may this block enter the cell
/// under this point, is any of these cells closed to it) and lights tiles up as blocks move over them. Occupancy is
/// kept only in the tiles. Main thread only.
/// </summary>
public sealed partial class TileSystem
{
    private readonly TileFactory _tileFactory;
    private TileMap? _tileMap;
    private ITile[] _spawnedTiles = [];

    public TileSystem(Transform parent, TilePrefabsSo prefabs, TileColorsSo colors)
    {
        _tileFactory = new TileFactory(parent, prefabs, colors);
    }

    public int Rows => _tileMap?.Rows ?? 0;

    public int Columns => _tileMap?.Columns ?? 0;

    /// <summary>Every tile object of the current level, row-major, placeholders included.</summary>
    public IReadOnlyList<ITile> SpawnedTiles => _spawnedTiles;

    /// <summary>Builds a level's grid, first clearing and pooling the previous level's tiles.</summary>
    /// <exception cref="InvalidDataException">A tile entry is missing or of an unknown kind.</exception>
    public void GenerateTiles(TileFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UnhighlightAll();
        CleanUp();
        _spawnedTiles = _tileFactory.CreateTiles(data);
        _tileMap = CreateTileMap(data.RowCount, data.ColumnCount, _spawnedTiles);
    }

    /// <summary>The cell's tile; null before the first level, outside the grid, at holes and at blocker cells.</summary>
    public ITile? GetTileOrNull(int row, int column) =>
        _tileMap is { } map && map.DoesTileExists(row, column) ? map.GetTile(row, column) : null;

    /// <summary>
    /// May <paramref name="block"/> stand on the cell under <paramref name="position"/> (x column, y row, looked up by
    /// floor)? Not outside the board or on a hole, not on another block's cell, and on a colour tile only in its
    /// colour and only once it could leave.
    /// </summary>
    public bool IsTileAvailable(Vector2 position, IColorTileBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (position.X < 0f || position.Y < 0f)
        {
            return false;
        }
        var (row, column) = WorldToTilePosition(position);
        if (GetTileOrNull(row, column) is not { } tile)
        {
            return false;
        }
        if (tile.IsOccupied && tile.ResidingBlockId != block.Id)
        {
            return false;
        }
        if (tile is not ColorRestrictedTile colored)
        {
            return true;
        }
        return colored.Color == block.GetColor() && !block.IsLockedCostBlock;
    }

    /// <summary>True at the first cell, in array order, that has no tile or holds a block other than <paramref name="blockId"/>.</summary>
    public bool HaveObstruction(Vector2Int[] cells, int blockId)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var cell in cells)
        {
            if (GetTileOrNull(cell.Y, cell.X) is not { } tile || (tile.IsOccupied && tile.ResidingBlockId != blockId))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every tile of the grid drops its highlight at once; nothing before the first level.</summary>
    public void UnhighlightAll()
    {
        ForEachTile(tile => tile.UnhighlightWithoutFade());
    }

    /// <summary>The current tiles stop following theme changes and go back to the factory's pools.</summary>
    public void CleanUp()
    {
        foreach (var tile in _spawnedTiles)
        {
            tile.UnsubFromThemeSystem();
        }
        _tileFactory.CleanUp();
    }

    /// <summary>(row, column) of a board position: floor of y, floor of x.</summary>
    public static (int Row, int Column) WorldToTilePosition(Vector2 position) =>
        ((int)MathF.Floor(position.Y), (int)MathF.Floor(position.X));

    /// <summary>True when every cell of the shape, placed with entry [0][0] at (row, column), has a tile.</summary>
    public bool IsGroupValid(int row, int column, List<List<bool>> shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        for (var i = 0; i < shape.Count; i++)
        {
            for (var j = 0; j < shape[i].Count; j++)
            {
                if (shape[i][j] && GetTileOrNull(row + i, column + j) is null)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Places every tile at its own cell; placeholders leave their cell empty.</summary>
    public static TileMap CreateTileMap(int rows, int columns, ITile[] tiles)
    {
        var map = new TileMap(rows, columns);
        foreach (var tile in tiles)
        {
            if (tile is not UnavailableTile)
            {
                map.AddTile(tile.Row, tile.Column, tile);
            }
        }
        return map;
    }

    private void ForEachTile(Action<ITile> action)
    {
        if (_tileMap is not { } map)
        {
            return;
        }
        for (var row = 0; row < map.Rows; row++)
        {
            for (var column = 0; column < map.Columns; column++)
            {
                if (map.GetTile(row, column) is { } tile)
                {
                    action(tile);
                }
            }
        }
    }
}
