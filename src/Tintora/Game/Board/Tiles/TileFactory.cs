using System.Numerics;
using Engine;
using QVKit.Pools;
using Tintora.Level;

namespace Tintora.Board.Tiles;

/// <summary>
/// Turns a level's tile rows into tile objects: pooled open and colour tiles, named and placed at their cells with
/// their shadows, and a placeholder per hole or blocker cell.
/// </summary>
public sealed class TileFactory
{
    private const int OpenTilesMadeUpFront = 9;
    private const int MaxIdleTiles = 10;

    private readonly Pool<OpenTile> _openTilePool;
    private readonly Pool<ColorRestrictedTile> _colorRestrictedTilePool;
    private readonly TileColorsSo _colorSo;

    public TileFactory(Transform parent, TilePrefabsSo prefabs, TileColorsSo colors)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        _colorSo = colors ?? throw new ArgumentNullException(nameof(colors));
        var open = prefabs.GetOpenTile() ?? throw new InvalidOperationException("The open tile template is missing.");
        var colored = prefabs.GetColorRestrictedTile() ?? throw new InvalidOperationException("The colour tile template is missing.");
        _openTilePool = new Pool<OpenTile>(parent, open, OpenTilesMadeUpFront, MaxIdleTiles);
        _colorRestrictedTilePool = new Pool<ColorRestrictedTile>(parent, colored, 0, MaxIdleTiles);
    }

    /// <summary>One tile per cell, row-major (index = row × columns + column), each free with residing id −1.</summary>
    /// <exception cref="InvalidDataException">A tile entry is missing or of a kind the factory does not make.</exception>
    public ITile[] CreateTiles(TileFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var rows = data.RowCount;
        var columns = data.ColumnCount;
        var tiles = new ITile[rows * columns];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var tile = CreateTile(row, column, data.GetEntry(row, column));
                tile.SetOccupied(-1, false);
                SetShadow(row, column, tile, data);
                tiles[row * columns + column] = tile;
            }
        }
        return tiles;
    }

    public ITile CreateTile(int row, int column, BaseTileCreationData? entry) => entry switch
    {
        UnAvailableTileCreationData or BlockerTileCreationData => new UnavailableTile(row, column),
        OpenTileCreationData => CreateOpenTile(row, column),
        ColorRestrictedTileCreationData colored => CreateColorRestrictedTile(row, column, colored),
        null => throw new InvalidDataException($"The tile entry of cell (row {row}, column {column}) is missing."),
        _ => throw new InvalidDataException($"The tile entry of cell (row {row}, column {column}) is a {entry.GetType().Name}, which is no tile kind."),
    };

    public OpenTile CreateOpenTile(int row, int column)
    {
        var tile = _openTilePool.Get();
        tile.SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "OpenTile-{0}x{1}", row, column);
        tile.Row = row;
        tile.Column = column;
        tile.Initialize(new Vector3(column, 0f, row));
        tile.SetActive(true);
        return tile;
    }

    public ColorRestrictedTile CreateColorRestrictedTile(int row, int column, ColorRestrictedTileCreationData entry)
    {
        var tile = _colorRestrictedTilePool.Get();
        tile.SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "ColorRestrictedTile-{0}x{1}", row, column);
        tile.Row = row;
        tile.Column = column;
        tile.Color = entry.Color;
        tile.Initialize(new Vector3(column, 0f, row));
        tile.SetActive(true);
        tile.Paint(_colorSo.GetRestrictedColor(entry.Color));
        return tile;
    }

    /// <summary>
    /// The shadow a tile casts toward the next row (one unit further along z) when that cell is closed: none when it
    /// is open; otherwise 2 for an open cell ahead on the left plus 1 for one ahead on the right.
    /// </summary>
    public static int ShadowMask(int row, int column, TileFactoryData data)
    {
        var ahead = row + 1;
        var aheadInGrid = ahead < data.RowCount;
        if (aheadInGrid && IsOpen(data, ahead, column))
        {
            return -1;
        }
        var left = column - 1 >= 0 && aheadInGrid && IsOpen(data, ahead, column - 1) ? 2 : 0;
        var right = column + 1 < data.ColumnCount && aheadInGrid && IsOpen(data, ahead, column + 1) ? 1 : 0;
        return left + right;
    }

    public void SetShadow(int row, int column, ITile tile, TileFactoryData data) => tile.SetShadow(ShadowMask(row, column, data));

    /// <summary>Every tile handed out goes back to its pool (hidden, parked), keeping at most ten idle of each kind.</summary>
    public void CleanUp()
    {
        _openTilePool.Reset();
        _colorRestrictedTilePool.Reset();
    }

    // A missing entry counts as open here: only holes and blocker cells close a cell.
    private static bool IsOpen(TileFactoryData data, int row, int column) =>
        data.GetEntry(row, column) is not (UnAvailableTileCreationData or BlockerTileCreationData);
}
