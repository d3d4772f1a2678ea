namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Per board, what the whole-board searches ask at every cell of every slide, worked out once: where each movable
/// block may stand among the blocks that cannot move (bounds, tiles, fixed blocks), and per direction the cells a
/// one-cell step newly covers. A step from a legal position is then legal exactly when the new anchor is one of those
/// and the newly covered cells are free: the rest of the block stands on cells it covered already.
/// </summary>
public sealed class StuckSlides
{
    private const int MaxDirections = 4;

    private bool[] _placeable = [];
    private int[] _leadStart = [];
    private int[] _lead = [];
    private int _cells;

    /// <summary>The tables for <paramref name="board"/>; <paramref name="walls"/> holds the blocks that cannot move, no others.</summary>
    public void Build(StuckBoard board, int[] walls)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(walls);
        var blocks = board.Blocks;
        var n = blocks.Length;
        _cells = board.CellCount;
        var columns = board.Columns;
        if (_placeable.Length < n * _cells)
        {
            _placeable = new bool[n * _cells];
        }
        if (_leadStart.Length < (n * MaxDirections) + 1)
        {
            _leadStart = new int[(n * MaxDirections) + 1];
        }
        var total = 0;
        for (var i = 0; i < n; i++)
        {
            total += MaxDirections * blocks[i].Cells.Length;
        }
        if (_lead.Length < total)
        {
            _lead = new int[total];
        }
        var at = 0;
        for (var i = 0; i < n; i++)
        {
            var b = blocks[i];
            var movable = !b.Removed && b.Axis != StuckAxis.None;
            for (var p = 0; p < _cells; p++)
            {
                _placeable[(i * _cells) + p] = movable && StuckMoveRules.CanPlace(board, b, p % columns, p / columns, walls);
            }
            var dirs = StuckMoveRules.DirectionsFor(b.Axis);
            for (var d = 0; d < MaxDirections; d++)
            {
                _leadStart[(i * MaxDirections) + d] = at;
                if (!movable || d >= dirs.Length)
                {
                    continue;
                }
                var (dc, dr) = dirs[d];
                foreach (var cell in b.Cells)
                {
                    // A cell whose neighbour ahead (along the step) is not the block's own covers a cell the block did not.
                    if (Array.IndexOf(b.Cells, new StuckCell(cell.Col + dc, cell.Row + dr)) < 0)
                    {
                        _lead[at++] = cell.Col + (cell.Row * columns);
                    }
                }
            }
        }
        _leadStart[n * MaxDirections] = at;
    }

    /// <summary>Whether movable block <paramref name="b"/> fits at <paramref name="anchor"/> among the blocks that cannot move.</summary>
    public bool Placeable(int b, int anchor) => _placeable[(b * _cells) + anchor];

    /// <summary>
    /// Block <paramref name="b"/> stands legally at (<paramref name="col"/>, <paramref name="row"/>) with its own cells
    /// clear in <paramref name="occupancy"/>: may it step once along direction <paramref name="d"/> of its axis?
    /// </summary>
    public bool CanStep(StuckBoard board, int b, int d, int col, int row, int[] occupancy)
    {
        var (dc, dr) = StuckMoveRules.DirectionsFor(board.Blocks[b].Axis)[d];
        var nc = col + dc;
        var nr = row + dr;
        if (!board.InBounds(nc, nr))
        {
            return false;
        }
        var next = nc + (nr * board.Columns);
        if (!_placeable[(b * _cells) + next])
        {
            return false;
        }
        var key = (b * MaxDirections) + d;
        for (var k = _leadStart[key]; k < _leadStart[key + 1]; k++)
        {
            if (occupancy[next + _lead[k]] != -1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Every position one drag takes a one-axis block <paramref name="b"/> to from <paramref name="from"/> (its own
    /// cells clear): <paramref name="spots"/>[0] = <paramref name="from"/>, then each straight slide outward, cell by
    /// cell, direction by direction; the count, at least 1.
    /// </summary>
    public int Slides(StuckBoard board, int b, int from, int[] occupancy, int[] spots)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(occupancy);
        ArgumentNullException.ThrowIfNull(spots);
        var columns = board.Columns;
        var count = 0;
        spots[count++] = from;
        var dirs = StuckMoveRules.DirectionsFor(board.Blocks[b].Axis);
        for (var d = 0; d < dirs.Length; d++)
        {
            var col = from % columns;
            var row = from / columns;
            while (CanStep(board, b, d, col, row, occupancy))
            {
                col += dirs[d].DCol;
                row += dirs[d].DRow;
                spots[count++] = col + (row * columns);
            }
        }
        return count;
    }
}
