using Tintora.Level;

namespace Tintora.Board.Borders;

public sealed partial class BorderFactoryDataGenerator
{
    /// <summary>The cell is not a hole, and the three cells meeting it at that corner are each outside or a hole.</summary>
    public bool CanCreateOuterCorner(int r, int c, Directions vertical, Directions horizontal)
    {
        if (vertical is not (Directions.Up or Directions.Down) || horizontal is not (Directions.Left or Directions.Right))
        {
            return false;
        }
        if (IsHole(r, c))
        {
            return false;
        }
        var dr = vertical == Directions.Up ? 1 : -1;
        var dc = horizontal == Directions.Right ? 1 : -1;
        return IsOutsideOrHole(r + dr, c) && IsOutsideOrHole(r, c + dc) && IsOutsideOrHole(r + dr, c + dc);
    }

    /// <summary>
    /// The cell is a hole inside the grid whose vertical and horizontal neighbours toward the corner are inside and
    /// not holes, and neither of them has a gate on its side facing the hole.
    /// </summary>
    public bool CanCreateInnerCorner(int r, int c, Directions vertical, Directions horizontal)
    {
        if (vertical is not (Directions.Up or Directions.Down) || horizontal is not (Directions.Left or Directions.Right))
        {
            return false;
        }
        if (!IsInside(r, c) || !IsHole(r, c))
        {
            return false;
        }
        var (vr, vc) = Step(r, c, vertical);
        var (hr, hc) = Step(r, c, horizontal);
        if (!IsInside(vr, vc) || IsHole(vr, vc) || !IsInside(hr, hc) || IsHole(hr, hc))
        {
            return false;
        }
        return !HaveGate(hr, hc, horizontal.Opposite()) && !HaveGate(vr, vc, vertical.Opposite());
    }

    /// <summary>The cell is a board cell without a gate on side <paramref name="dir"/>, and beyond that side lies the outside or a hole.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="dir"/> is none of the four directions.</exception>
    public bool CanCreateWall(int r, int c, Directions dir)
    {
        if (dir is not (Directions.Left or Directions.Right or Directions.Up or Directions.Down))
        {
            throw new ArgumentOutOfRangeException(nameof(dir), dir, "A wall runs along one of the four sides.");
        }
        if (!IsBoardCell(r, c) || HaveGate(r, c, dir))
        {
            return false;
        }
        var (nr, nc) = Step(r, c, dir);
        return IsOutsideOrHole(nr, nc);
    }

    /// <summary>Some gate, in record order, stands on side <paramref name="direction"/> of (r, c).</summary>
    public bool HaveGate(int r, int c, Directions direction)
    {
        foreach (var gate in _exitGateData.Gates ?? [])
        {
            if (gate is not null && gate.Spans(r, c, direction))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsInside(int r, int c) => r >= 0 && c >= 0 && r < _rows && c < _columns;

    private bool IsHole(int r, int c) => IsInside(r, c) && _tileData.GetEntry(r, c) is UnAvailableTileCreationData;

    private bool IsBoardCell(int r, int c) =>
        IsInside(r, c) && _tileData.GetEntry(r, c) is OpenTileCreationData or ColorRestrictedTileCreationData or BlockerTileCreationData;

    // A missing entry is neither a hole nor a board cell, so it answers false here.
    private bool IsOutsideOrHole(int r, int c) => !IsInside(r, c) || IsHole(r, c);

    private static (int Row, int Column) Step(int r, int c, Directions d)
    {
        var (dr, dc) = d.Delta();
        return (r + dr, c + dc);
    }
}
