/*
 * Fills the factory's row-major array where a cell has no real tile; CreateTileMap skips it, so
 * grid lookups give null there, while CreateTiles and CleanUp still call it through ITile.
 */
using Engine;

namespace Tintora.Board.Tiles;

/// <summary>The placeholder of a hole or blocker cell: never occupied, answers every operation inertly.</summary>
public sealed class UnavailableTile(int row, int column) : ITile
{
    public Transform? Transform => null;

    public int Row { get; } = row;

    public int Column { get; } = column;

    public bool IsOccupied => false;

    public int ResidingBlockId => -1;

    /// <summary>
    /// CreateTiles calls this on placeholders too, so it must not throw.
    /// </summary>
    public void SetOccupied(int blockId, bool occupied)
    {
    }

    public void SetShadow(int mask)
    {
    }

    public void IsOverlapping(bool overlapped)
    {
    }

    public void Highlight(Color color)
    {
    }

    public void Unhighlight()
    {
    }

    public void UnsubFromThemeSystem()
    {
    }

    public void UnhighlightWithoutFade()
    {
    }
}
