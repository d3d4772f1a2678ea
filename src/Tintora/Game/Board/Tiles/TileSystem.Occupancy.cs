using System.Numerics;

namespace Tintora.Board.Tiles;

public sealed partial class TileSystem
{
    /// <summary>The residing id of a cell no block stands on.</summary>
    public const int NoBlock = -1;

    /// <summary>
    /// Occupies or frees the block's cells, lighting them up or fading them back. The position becomes its cell by
    /// rounding to the nearest integer, halves to even (2.5 → 2, 3.5 → 4); a shape reaching off the board or onto a
    /// hole changes nothing and answers false.
    /// </summary>
    public bool SetTileGroupOccupiedWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shape, bool occupied) =>
        SetTileGroupOccupied(block, position, shape, occupied, highlight: true);

    /// <inheritdoc cref="SetTileGroupOccupiedWithHighlightCheck"/>
    /// <remarks>Highlights are left as they are.</remarks>
    public bool SetTileGroupOccupiedWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shape, bool occupied) =>
        SetTileGroupOccupied(block, position, shape, occupied, highlight: false);

    /// <summary>One cell, lit up when occupied (a block is then needed) and faded back when freed; skipped without a tile.</summary>
    public void SetTileOccupiedWithHighlightCheck(int row, int column, bool occupied, ITileBlock? block)
    {
        if (GetTileOrNull(row, column) is not { } tile)
        {
            return;
        }
        tile.SetOccupied(ResidentOf(block, occupied), occupied);
        if (occupied)
        {
            ArgumentNullException.ThrowIfNull(block, nameof(block));
            tile.Highlight(block.TileHighlightColor);
        }
        else
        {
            tile.Unhighlight();
        }
    }

    /// <summary>One cell without touching its highlight; skipped without a tile.</summary>
    public void SetTileOccupiedWithoutHighlightCheck(int row, int column, bool occupied, ITileBlock? block) =>
        GetTileOrNull(row, column)?.SetOccupied(ResidentOf(block, occupied), occupied);

    /// <summary>Lowers the colour tiles of the block's colour (when it picks up), unless it is a cost block that cannot leave yet.</summary>
    public void LowerColorTiles(IColorTileBlock block) => SetColorTilesLowered(block, true);

    /// <summary>Raises them again (when it is let go).</summary>
    public void RaiseColorTiles(IColorTileBlock block) => SetColorTilesLowered(block, false);

    /// <summary>
    /// Rebuilds all occupancy from <paramref name="blocks"/>: every tile is freed, then every block
    /// occupies its cells, with highlight.
    /// </summary>
    public void UpdateState(ITileBlock[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ForEachTile(tile => tile.SetOccupied(NoBlock, false));
        foreach (var block in blocks)
        {
            SetTileGroupOccupiedWithHighlightCheck(block, block.GetPosition(), block.ShapeTable, true);
        }
    }

    /// <summary>
    /// Lowers or raises the colour tiles under a block that may straddle cells: every row and column the block
    /// reaches into by more than about a quarter cell. Always true.
    /// </summary>
    public bool SetTileGroupOverlapped(int blockId, Vector2 position, List<List<bool>> shape, bool overlapped)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var r0 = (int)MathF.Floor(position.Y);
        var c0 = (int)MathF.Floor(position.X);
        foreach (var row in Candidates(r0, position.Y - r0))
        {
            foreach (var column in Candidates(c0, position.X - c0))
            {
                if (!IsGroupValid(row, column, shape))
                {
                    continue;
                }
                for (var i = 0; i < shape.Count; i++)
                {
                    for (var j = 0; j < shape[i].Count; j++)
                    {
                        if (shape[i][j])
                        {
                            SetTileOverlapped(row + i, column + j, overlapped, blockId);
                        }
                    }
                }
            }
        }
        return true;
    }

    public void SetTileOverlapped(int row, int column, bool overlapped, int blockId) =>
        GetTileOrNull(row, column)?.IsOverlapping(overlapped);

    /// <summary>A freed cell records no block (−1); <see cref="ITile.IsOccupied"/> stays the only occupancy test.</summary>
    private static int ResidentOf(ITileBlock? block, bool occupied) => occupied && block is not null ? block.Id : NoBlock;

    private bool SetTileGroupOccupied(ITileBlock block, Vector2 position, List<List<bool>> shape, bool occupied, bool highlight)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(shape);
        var row = (int)MathF.Round(position.Y, MidpointRounding.ToEven);
        var column = (int)MathF.Round(position.X, MidpointRounding.ToEven);
        if (!IsGroupValid(row, column, shape))
        {
            return false;
        }
        for (var i = 0; i < shape.Count; i++)
        {
            for (var j = 0; j < shape[i].Count; j++)
            {
                if (!shape[i][j])
                {
                    continue;
                }
                if (highlight)
                {
                    SetTileOccupiedWithHighlightCheck(row + i, column + j, occupied, block);
                }
                else
                {
                    SetTileOccupiedWithoutHighlightCheck(row + i, column + j, occupied, block);
                }
            }
        }
        return true;
    }

    private void SetColorTilesLowered(IColorTileBlock block, bool lowered)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.IsLockedCostBlock)
        {
            return;
        }
        var color = block.GetColor();
        ForEachTile(tile =>
        {
            if (tile is ColorRestrictedTile colored && colored.Color == color)
            {
                colored.IsOverlapping(lowered);
            }
        });
    }

    private static IEnumerable<int> Candidates(int floor, float fraction)
    {
        if (fraction < 0.74f)
        {
            yield return floor;
        }
        if (fraction >= 0.26f)
        {
            yield return floor + 1;
        }
    }
}
