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
    // Per block, direction and anchor the anchor one step on, or -1 off the board or where the block never fits.
    private int[] _next = [];
    // Per block its cells as offsets from its anchor.
    private int[] _offsetStart = [];
    private int[] _offsets = [];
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
        if (_next.Length < n * MaxDirections * _cells)
        {
            _next = new int[n * MaxDirections * _cells];
        }
        if (_offsetStart.Length < n + 1)
        {
            _offsetStart = new int[n + 1];
        }
        if (_offsets.Length < total / MaxDirections)
        {
            _offsets = new int[total / MaxDirections];
        }
        var at = 0;
        var offsetAt = 0;
        for (var i = 0; i < n; i++)
        {
            var b = blocks[i];
            var movable = !b.Removed && b.Axis != StuckAxis.None;
            for (var p = 0; p < _cells; p++)
            {
                _placeable[(i * _cells) + p] = movable && StuckMoveRules.CanPlace(board, b, p % columns, p / columns, walls);
            }
            _offsetStart[i] = offsetAt;
            foreach (var cell in b.Cells)
            {
                _offsets[offsetAt++] = cell.Col + (cell.Row * columns);
            }
            var dirs = StuckMoveRules.DirectionsFor(b.Axis);
            for (var d = 0; d < MaxDirections; d++)
            {
                _leadStart[(i * MaxDirections) + d] = at;
                var next = ((i * MaxDirections) + d) * _cells;
                Array.Fill(_next, -1, next, _cells);
                if (!movable || d >= dirs.Length)
                {
                    continue;
                }
                var (dc, dr) = dirs[d];
                for (var p = 0; p < _cells; p++)
                {
                    var nc = (p % columns) + dc;
                    var nr = (p / columns) + dr;
                    if (board.InBounds(nc, nr) && _placeable[(i * _cells) + nc + (nr * columns)])
                    {
                        _next[next + p] = nc + (nr * columns);
                    }
                }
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
        _offsetStart[n] = offsetAt;
    }

    /// <summary>
    /// Block <paramref name="b"/> stands legally at <paramref name="anchor"/> with its own cells clear in
    /// <paramref name="occupancy"/>: the anchor one step along direction <paramref name="d"/> of its axis, or -1 when
    /// it cannot step there.
    /// </summary>
    public int Step(int b, int d, int anchor, int[] occupancy)
    {
        var key = (b * MaxDirections) + d;
        var next = _next[(key * _cells) + anchor];
        if (next < 0)
        {
            return -1;
        }
        for (var k = _leadStart[key]; k < _leadStart[key + 1]; k++)
        {
            if (occupancy[next + _lead[k]] != -1)
            {
                return -1;
            }
        }
        return next;
    }

    /// <summary>Writes <paramref name="value"/> into every cell block <paramref name="b"/> covers at <paramref name="anchor"/>; no bounds test.</summary>
    public void Paint(int b, int anchor, int[] occupancy, int value)
    {
        for (var k = _offsetStart[b]; k < _offsetStart[b + 1]; k++)
        {
            occupancy[anchor + _offsets[k]] = value;
        }
    }

    /// <summary>Whether movable block <paramref name="b"/> fits at <paramref name="anchor"/> among the blocks that cannot move.</summary>
    public bool Placeable(int b, int anchor) => _placeable[(b * _cells) + anchor];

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
        var count = 0;
        spots[count++] = from;
        var directions = StuckMoveRules.DirectionsFor(board.Blocks[b].Axis).Length;
        for (var d = 0; d < directions; d++)
        {
            for (var at = Step(b, d, from, occupancy); at >= 0; at = Step(b, d, at, occupancy))
            {
                spots[count++] = at;
            }
        }
        return count;
    }
}
