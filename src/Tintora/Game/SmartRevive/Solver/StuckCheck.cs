namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Decides on a solver board whether the player is stuck. The quick tests here are either relaxations that can
/// only prove the player stuck, or real drag sequences on the full board that prove an exit; what they leave open
/// goes to the exact search. One instance per user and thread; its arrays grow to the largest board met and are
/// reused, and visited sets are stamped instead of cleared, so a call allocates nothing once they have grown.
/// </summary>
public sealed partial class StuckCheck
{
    private const int StampLimit = 0x7FFFFFFE;
    private const int Unreached = int.MaxValue;

    private int[] _occupancy = [];
    private int[] _seen = [];
    private int _seenStamp;
    private int[] _queue = [];
    private int[] _walls = [];
    private int[] _scratch = [];
    private int[] _cover = [];
    private bool[] _settled = [];
    private bool[] _ownedBefore = [];
    private int[] _real = [];
    private int[] _dist = [];
    private int[] _deque = [];
    private int[] _routeMark = [];
    private int[] _routeFrom = [];
    private int _routeStamp;
    private bool[] _blocker = [];
    private int[] _work = [];

    /// <summary>The answers of the checks.</summary>
    public enum StuckVerdict
    {
        NotStuck = 0,
        Stuck = 1,
        Undecided = 2,
    }

    /// <summary>Steps spent since the last <see cref="QuickCheck"/> began: flood positions taken, route positions processed, in-place tests.</summary>
    public int LastSteps { get; private set; }

    /// <summary>States the exact search created in its last decision; 0 after a <see cref="QuickCheck"/>.</summary>
    public int LastExactStates { get; private set; }

    /// <summary>A cheap verdict: stuck, not stuck, or a question for the exact search.</summary>
    public StuckVerdict QuickCheck(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        LastExactStates = 0;
        DropRun();
        _exSearching = false;
        EnsureAll(board);
        if (!AnyExitPossible(board) || Jammed(board))
        {
            return StuckVerdict.Stuck;
        }
        if (OneDragExit(board) || ClearedRouteExit(board))
        {
            return StuckVerdict.NotStuck;
        }
        return PocketStuck(board) ? StuckVerdict.Stuck : StuckVerdict.Undecided;
    }

    /// <summary>Can any block leave if every movable block but itself vanished? Only blocks that cannot move stay.</summary>
    public bool AnyExitPossible(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        EnsureAll(board);
        LastSteps = 0;
        var blocks = board.Blocks;
        Array.Fill(_occupancy, -1, 0, board.CellCount);
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, _occupancy, i);
            }
        }
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed || !MayLeave(b))
            {
                continue;
            }
            if (b.Axis == StuckAxis.None)
            {
                LastSteps++;
                if (ExitsInPlace(board, i, _occupancy))
                {
                    return true;
                }
            }
            else if (FindDragSpot(board, b, i, Start(board, b), _occupancy, null, 0) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Nothing can leave where it stands and nothing can take a single step.</summary>
    public bool Jammed(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        EnsureAll(board);
        PaintAllAtStart(board, _walls);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed)
            {
                continue;
            }
            StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, -1);
            var free = StuckMoveRules.TryExit(board, b, i, b.StartCol, b.StartRow, _walls, true, out _, out _)
                || (b.Axis != StuckAxis.None && CanStepOnce(board, b));
            StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, i);
            if (free)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Can some block leave with one drag while every other block stays where it is?</summary>
    public bool OneDragExit(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        EnsureAll(board);
        PaintAllAtStart(board, _walls);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed || !MayLeave(b))
            {
                continue;
            }
            StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, -1);
            var ok = b.Axis != StuckAxis.None
                ? FloodOver(board, i, out _)
                : StuckMoveRules.TryExit(board, b, i, b.StartCol, b.StartRow, _walls, true, out _, out _);
            StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, i);
            if (ok)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// For some target: the route through the fewest other blocks, those blocks dragged off it one by one, then the
    /// target dragged out. Every move is a real drag on the full board, so success proves an exit.
    /// </summary>
    public bool ClearedRouteExit(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        EnsureAll(board);
        var blocks = board.Blocks;
        var cells = board.CellCount;
        Array.Fill(_walls, -1, 0, cells);
        Array.Fill(_real, -1, 0, cells);
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed)
            {
                continue;
            }
            StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _real, i);
            if (b.Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, i);
            }
        }
        for (var n = 0; n < blocks.Length; n++)
        {
            var target = blocks[n];
            if (target.Removed || target.Axis == StuckAxis.None || !MayLeave(target))
            {
                continue;
            }
            var rc = CheapestRoute(board, n);
            if (rc < 0)
            {
                continue;
            }
            MarkRoute(board, target, rc);
            var remaining = 0;
            for (var k = 0; k < blocks.Length; k++)
            {
                var other = blocks[k];
                _blocker[k] = k != n && !other.Removed && other.Axis != StuckAxis.None
                    && Covers(other, Start(board, other), board.Columns, _routeMark, _routeStamp);
                if (_blocker[k])
                {
                    remaining++;
                }
            }
            Array.Copy(_real, _work, cells);
            remaining = ClearBlockers(board, remaining);
            if (remaining > 0)
            {
                continue;
            }
            StuckMoveRules.SetBlockOccupancy(board, target, target.StartCol, target.StartRow, _work, -1);
            if (FindDragSpot(board, target, n, Start(board, target), _work, null, 0) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A 0-1 breadth-first search over the target's positions where only blocks that cannot move obstruct and a step
    /// onto another block's cell costs 1: the exit position reached through the fewest other blocks, or -1.
    /// </summary>
    public int CheapestRoute(StuckBoard board, int t)
    {
        ArgumentNullException.ThrowIfNull(board);
        var block = board.Blocks[t];
        var cells = board.CellCount;
        var columns = board.Columns;
        Array.Fill(_dist, Unreached, 0, cells);
        var start = Start(board, block);
        _dist[start] = 0;
        _routeFrom[start] = -1;
        var length = (4 * cells) + 4;
        var head = length / 2;
        var tail = head + 1;
        _deque[head] = start;
        var best = Unreached;
        var result = -1;
        var dirs = StuckMoveRules.DirectionsFor(block.Axis);
        while (head < tail)
        {
            var p = _deque[head++];
            var cost = _dist[p];
            if (cost >= best)
            {
                continue;
            }
            LastSteps++;
            var col = p % columns;
            var row = p / columns;
            if (StuckMoveRules.TryExit(board, block, t, col, row, _walls, true, out _, out _))
            {
                result = p;
                best = cost;
                continue;
            }
            foreach (var (dc, dr) in dirs)
            {
                var nc = col + dc;
                var nr = row + dr;
                if (!board.InBounds(nc, nr) || !StuckMoveRules.CanPlace(board, block, nc, nr, _walls))
                {
                    continue;
                }
                var stepCost = OverlapsOther(board, block, t, nc, nr) ? 1 : 0;
                var next = nc + (nr * columns);
                var total = cost + stepCost;
                if (total >= _dist[next])
                {
                    continue;
                }
                _dist[next] = total;
                _routeFrom[next] = p;
                if (stepCost == 0)
                {
                    if (head > 0)
                    {
                        _deque[--head] = next;
                    }
                }
                else if (tail < length)
                {
                    _deque[tail++] = next;
                }
            }
        }
        return result;
    }

    /// <summary>
    /// Blocks that can never leave their pocket become walls over the cells they cover from every reachable
    /// position; when nothing else can leave then, the board is stuck.
    /// </summary>
    public bool PocketStuck(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var blocks = board.Blocks;
        var cells = board.CellCount;
        EnsureRules(cells, blocks.Length);
        EnsureAll(board);
        Array.Fill(_walls, -1, 0, cells);
        Array.Fill(_settled, false, 0, blocks.Length);
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, _walls, i);
            }
        }
        RefreshOwned(cells);
        var claimedAny = false;
        bool changed;
        do
        {
            changed = false;
            for (var i = 0; i < blocks.Length; i++)
            {
                var b = blocks[i];
                if (b.Removed || b.Axis == StuckAxis.None || b.IsConnectedGroup)
                {
                    continue;
                }
                for (var c = 0; c < cells; c++)
                {
                    if (_walls[c] == i)
                    {
                        _walls[c] = -1;
                    }
                }
                if (FloodOver(board, i, out var count))
                {
                    continue;
                }
                _settled[i] = true;
                if (ClaimUnavoidableCells(board, b, i, count))
                {
                    changed = true;
                    claimedAny = true;
                }
            }
            RefreshOwned(cells);
        }
        while (changed);
        if (!claimedAny)
        {
            return false;
        }
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed || _settled[i] || !MayLeave(b))
            {
                continue;
            }
            bool ok;
            if (b.Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, -1);
                ok = StuckMoveRules.TryExit(board, b, i, b.StartCol, b.StartRow, _walls, true, out _, out _);
                StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, _walls, i);
            }
            else
            {
                ok = FloodOver(board, i, out _);
            }
            if (ok)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The block's box relative to its anchor: its shape, widened to every cell offset and every child's rectangle.</summary>
    public static void ReadBox(StuckBlock b, out int minC, out int minR, out int maxC, out int maxR)
    {
        ArgumentNullException.ThrowIfNull(b);
        minC = 0;
        minR = 0;
        maxC = b.Width - 1;
        maxR = b.Height - 1;
        foreach (var cell in b.Cells)
        {
            minC = Math.Min(minC, cell.Col);
            minR = Math.Min(minR, cell.Row);
            maxC = Math.Max(maxC, cell.Col);
            maxR = Math.Max(maxR, cell.Row);
        }
        if (b.ConnectedChildren is { } children)
        {
            foreach (var child in children)
            {
                minC = Math.Min(minC, child.OffsetCol);
                minR = Math.Min(minR, child.OffsetRow);
                maxC = Math.Max(maxC, child.OffsetCol + child.Width - 1);
                maxR = Math.Max(maxR, child.OffsetRow + child.Height - 1);
            }
        }
    }

    /// <summary>
    /// Breadth-first from <paramref name="start"/> over the drags of block <paramref name="index"/> (its own cells
    /// cleared by the caller): the first position, the start first, where it can leave, or, with a mark, where it
    /// covers no marked cell; -1 when the flood ends.
    /// </summary>
    public int FindDragSpot(StuckBoard board, StuckBlock b, int index, int start, int[] occupancy, int[]? mark, int stamp)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(occupancy);
        var columns = board.Columns;
        var seen = NextSeen();
        _seen[start] = seen;
        _queue[0] = start;
        var head = 0;
        var tail = 1;
        var dirs = StuckMoveRules.DirectionsFor(b.Axis);
        while (head < tail)
        {
            var p = _queue[head++];
            LastSteps++;
            var col = p % columns;
            var row = p / columns;
            var found = mark is null
                ? StuckMoveRules.TryExit(board, b, index, col, row, occupancy, true, out _, out _)
                : !Covers(b, p, columns, mark, stamp);
            if (found)
            {
                return p;
            }
            tail = Expand(board, b, col, row, occupancy, dirs, seen, _queue, tail);
        }
        return -1;
    }

    /// <summary>Every position the block reaches by dragging from <paramref name="start"/>, in flood order, into <paramref name="spots"/>; the count.</summary>
    public int FloodAll(StuckBoard board, StuckBlock b, int start, int[] occupancy, int[] spots)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(occupancy);
        ArgumentNullException.ThrowIfNull(spots);
        var columns = board.Columns;
        var seen = NextSeen();
        _seen[start] = seen;
        spots[0] = start;
        var head = 0;
        var tail = 1;
        var dirs = StuckMoveRules.DirectionsFor(b.Axis);
        while (head < tail)
        {
            var p = spots[head++];
            LastSteps++;
            tail = Expand(board, b, p % columns, p / columns, occupancy, dirs, seen, spots, tail);
        }
        return tail;
    }

    /// <summary>
    /// Floods block <paramref name="i"/> on the test's occupancy (<paramref name="reached"/> = positions reached), then
    /// whether it can leave from any of them; false at once for a block that may not leave at all.
    /// </summary>
    public bool FloodOver(StuckBoard board, int i, out int reached)
    {
        ArgumentNullException.ThrowIfNull(board);
        var b = board.Blocks[i];
        reached = FloodAll(board, b, Start(board, b), _walls, _queue);
        if (!MayLeave(b))
        {
            return false;
        }
        var columns = board.Columns;
        for (var k = 0; k < reached; k++)
        {
            var p = _queue[k];
            if (StuckMoveRules.TryExit(board, b, i, p % columns, p / columns, _walls, true, out _, out _))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Some cell of the block standing at <paramref name="anchor"/> is marked with <paramref name="stamp"/>.</summary>
    public static bool Covers(StuckBlock b, int anchor, int columns, int[] mark, int stamp)
    {
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(mark);
        var col = anchor % columns;
        var row = anchor / columns;
        foreach (var cell in b.Cells)
        {
            if (mark[col + cell.Col + ((row + cell.Row) * columns)] == stamp)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Grows the arrays of the tests and the flood primitives to the board's size; never shrinks them.</summary>
    public void EnsureRules(int cells, int blocks)
    {
        Grow(ref _walls, cells);
        Grow(ref _scratch, cells);
        Grow(ref _cover, cells);
        Grow(ref _settled, blocks);
        Grow(ref _occupancy, cells);
        Grow(ref _seen, cells);
        Grow(ref _queue, cells);
    }

    private void EnsureAll(StuckBoard board)
    {
        var cells = board.CellCount;
        var blocks = board.Blocks.Length;
        EnsureRules(cells, blocks);
        Grow(ref _ownedBefore, cells);
        Grow(ref _real, cells);
        Grow(ref _dist, cells);
        Grow(ref _deque, (4 * cells) + 4);
        Grow(ref _routeMark, cells);
        Grow(ref _routeFrom, cells);
        Grow(ref _blocker, blocks);
        Grow(ref _work, cells);
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[length];
        }
    }

    private static bool MayLeave(StuckBlock b) => b.IsConnectedGroup || b.CanExit;

    private static int Start(StuckBoard board, StuckBlock b) => StuckMoveRules.Pack(board, b.StartCol, b.StartRow);

    private int NextSeen()
    {
        if (_seenStamp == StampLimit)
        {
            Array.Clear(_seen);
            _seenStamp = 0;
        }
        return ++_seenStamp;
    }

    private int NextRouteStamp()
    {
        if (_routeStamp == StampLimit)
        {
            Array.Clear(_routeMark);
            _routeStamp = 0;
        }
        return ++_routeStamp;
    }

    /// <summary>Adds the unseen neighbours where the block fits to the queue; the new tail.</summary>
    private int Expand(StuckBoard board, StuckBlock b, int col, int row, int[] occupancy, ReadOnlySpan<(int DCol, int DRow)> dirs, int seen, int[] queue, int tail) =>
        Expand(board, b, col, row, occupancy, dirs, _seen, seen, queue, tail, null);

    /// <summary>The same over another stamp array (the exact search's region flood), keeping each new anchor's predecessor in <paramref name="prev"/> when given.</summary>
    private static int Expand(StuckBoard board, StuckBlock b, int col, int row, int[] occupancy, ReadOnlySpan<(int DCol, int DRow)> dirs, int[] stamps, int seen, int[] queue, int tail,
        int[]? prev)
    {
        var columns = board.Columns;
        foreach (var (dc, dr) in dirs)
        {
            var nc = col + dc;
            var nr = row + dr;
            if (!board.InBounds(nc, nr))
            {
                continue;
            }
            var next = nc + (nr * columns);
            if (stamps[next] == seen || !StuckMoveRules.CanPlace(board, b, nc, nr, occupancy))
            {
                continue;
            }
            stamps[next] = seen;
            if (prev is not null)
            {
                prev[next] = col + (row * columns);
            }
            queue[tail++] = next;
        }
        return tail;
    }

    private void PaintAllAtStart(StuckBoard board, int[] occupancy)
    {
        Array.Fill(occupancy, -1, 0, board.CellCount);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, occupancy, i);
            }
        }
    }

    /// <summary>Clears a block that cannot move, tests it where it stands, paints it back.</summary>
    private static bool ExitsInPlace(StuckBoard board, int i, int[] occupancy)
    {
        var b = board.Blocks[i];
        StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, occupancy, -1);
        var ok = StuckMoveRules.TryExit(board, b, i, b.StartCol, b.StartRow, occupancy, true, out _, out _);
        StuckMoveRules.SetBlockOccupancy(board, b, b.StartCol, b.StartRow, occupancy, i);
        return ok;
    }

    private bool CanStepOnce(StuckBoard board, StuckBlock b)
    {
        foreach (var (dc, dr) in StuckMoveRules.DirectionsFor(b.Axis))
        {
            var nc = b.StartCol + dc;
            var nr = b.StartRow + dr;
            if (board.InBounds(nc, nr) && StuckMoveRules.CanPlace(board, b, nc, nr, _walls))
            {
                return true;
            }
        }
        return false;
    }

    private bool OverlapsOther(StuckBoard board, StuckBlock block, int t, int col, int row)
    {
        var columns = board.Columns;
        foreach (var cell in block.Cells)
        {
            var occupant = _real[col + cell.Col + ((row + cell.Row) * columns)];
            if (occupant != -1 && occupant != t)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks every cell the target covers along its route back from <paramref name="rc"/>, and its box at the exit.</summary>
    private void MarkRoute(StuckBoard board, StuckBlock target, int rc)
    {
        var stamp = NextRouteStamp();
        var columns = board.Columns;
        for (var p = rc; p >= 0; p = _routeFrom[p])
        {
            var col = p % columns;
            var row = p / columns;
            foreach (var cell in target.Cells)
            {
                _routeMark[col + cell.Col + ((row + cell.Row) * columns)] = stamp;
            }
        }
        ReadBox(target, out var minC, out var minR, out var maxC, out var maxR);
        var ac = rc % columns;
        var ar = rc / columns;
        for (var r = Math.Max(0, ar + minR); r <= Math.Min(board.Rows - 1, ar + maxR); r++)
        {
            for (var c = Math.Max(0, ac + minC); c <= Math.Min(columns - 1, ac + maxC); c++)
            {
                _routeMark[c + (r * columns)] = stamp;
            }
        }
    }

    /// <summary>Whole passes in index order dragging each blocker off the marked cells, while a pass moves one; the blockers left.</summary>
    private int ClearBlockers(StuckBoard board, int remaining)
    {
        var blocks = board.Blocks;
        var moved = true;
        while (moved && remaining > 0)
        {
            moved = false;
            for (var k = 0; k < blocks.Length; k++)
            {
                if (!_blocker[k])
                {
                    continue;
                }
                var blocker = blocks[k];
                StuckMoveRules.SetBlockOccupancy(board, blocker, blocker.StartCol, blocker.StartRow, _work, -1);
                var spot = FindDragSpot(board, blocker, k, Start(board, blocker), _work, _routeMark, _routeStamp);
                if (spot >= 0)
                {
                    StuckMoveRules.SetBlockOccupancy(board, blocker, spot % board.Columns, spot / board.Columns, _work, k);
                    _blocker[k] = false;
                    remaining--;
                    moved = true;
                }
                else
                {
                    StuckMoveRules.SetBlockOccupancy(board, blocker, blocker.StartCol, blocker.StartRow, _work, k);
                }
            }
        }
        return remaining;
    }

    /// <summary>The cells covered from every one of the block's <paramref name="count"/> reachable positions become its claim; whether a new cell was claimed.</summary>
    private bool ClaimUnavoidableCells(StuckBoard board, StuckBlock b, int i, int count)
    {
        var cells = board.CellCount;
        var columns = board.Columns;
        Array.Clear(_cover, 0, cells);
        Array.Fill(_scratch, -1, 0, cells);
        for (var k = 0; k < count; k++)
        {
            var p = _queue[k];
            var col = p % columns;
            var row = p / columns;
            StuckMoveRules.SetBlockOccupancy(board, b, col, row, _scratch, i);
            foreach (var cell in b.Cells)
            {
                _cover[col + cell.Col + ((row + cell.Row) * columns)]++;
            }
            StuckMoveRules.SetBlockOccupancy(board, b, col, row, _scratch, -1);
        }
        var claimedNew = false;
        for (var c = 0; c < cells; c++)
        {
            if (_walls[c] == -1 && _cover[c] == count)
            {
                _walls[c] = i;
                if (!_ownedBefore[c])
                {
                    claimedNew = true;
                }
            }
        }
        return claimedNew;
    }

    private void RefreshOwned(int cells)
    {
        for (var c = 0; c < cells; c++)
        {
            _ownedBefore[c] = _walls[c] >= 0;
        }
    }
}
