namespace Tintora.SmartRevive.Solver;

/// <summary>
/// Looks for a concrete sequence of drags on the full board after which some block can leave: a best-first search
/// that prefers positions showing something new (a block on a new cell, a new pair of positions) and, among those,
/// positions near an exit. Success proves the board not stuck; failure proves nothing. One witness serves every check
/// of a stuck checker; a search holds its lock, so searches never overlap.
/// </summary>
public sealed partial class ExitWitness
{
    /// <summary>Slots of the pair set.</summary>
    public const int PairSlots = 0x20000;

    /// <summary>The largest board a state can hold: anchors are 16-bit.</summary>
    public const int MaxCells = 0xFFFF;

    private const int KeyLimit = 0xFFFFFF;
    private const int PollEvery = 256;

    private readonly Lock _lock = new();
    private ushort[] _states = [];
    private ulong[] _hashes = [];
    private int[] _depths = [];
    private int[] _heap = [];
    private int[] _keys = [];
    // Each table's slot holds its key, generation and value side by side: one cache line per probe, not one per array.
    private SeenSlot[] _seen = [];
    private int[] _factGen = [];
    private int[] _guides = [];
    private int _guideCount;
    private int[] _occupancy = [];
    private int[] _cells = [];
    private bool[] _fixedLeaves = [];
    private readonly StuckSlides _slides = new();
    private int[] _goalDist = [];
    private int[] _queue = [];
    private int _gen;
    private int _heapSize;
    private int _capacity;

    /// <summary>States the last search created, the start state included.</summary>
    public int LastStates { get; private set; }

    private bool _exhausted;

    // The last search stopped at its state budget while expanding state _expanding (not in the heap any more).
    private bool _budgetSpent;
    private int _expanding;

    /// <summary>
    /// Whether some block can leave after drags found within <paramref name="maxStates"/> states; stops (false) at
    /// <paramref name="deadline"/> (a timestamp of <paramref name="cancel"/>'s clock; <see cref="long.MaxValue"/> for
    /// none) or when <paramref name="cancel"/> is asked to stop.
    /// </summary>
    public bool Find(StuckBoard board, int maxStates, long deadline, StuckCheck? cancel) => Find(board, maxStates, deadline, cancel, out _);

    /// <summary>
    /// <see cref="Find(StuckBoard, int, long, StuckCheck?)"/>, and <paramref name="exhausted"/> true when the search
    /// ran out of states to expand within its budget: every position reachable from the board was seen (states are
    /// told apart by their anchors, not by their hash alone) and none lets a block leave, so the board is stuck.
    /// </summary>
    public bool Find(StuckBoard board, int maxStates, long deadline, StuckCheck? cancel, out bool exhausted)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxStates, 1);
        lock (_lock)
        {
            var found = Search(board, maxStates, deadline, cancel);
            exhausted = _exhausted;
            return found;
        }
    }

    /// <summary>
    /// <see cref="Find(StuckBoard, int, long, StuckCheck?, out bool)"/> for <paramref name="check"/>'s exact decision:
    /// when the state budget stopped the search, the states it met are handed to the exact run's whole-board search
    /// before the lock goes (<paramref name="handedOver"/>), so that search goes on from them instead of meeting them again.
    /// </summary>
    public bool FindForExact(StuckBoard board, int maxStates, StuckCheck check, out bool exhausted, out bool handedOver)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(check);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxStates, 1);
        lock (_lock)
        {
            var found = Search(board, maxStates, long.MaxValue, check);
            exhausted = _exhausted;
            handedOver = false;
            if (!found && _budgetSpent && !check.CancelRequested)
            {
                check.BeginExact(board);
                handedOver = check.SeedWhole(board, _states, LastStates, _heap, _heapSize, _expanding);
            }
            return found;
        }
    }

    /// <summary>The exit test of a block already painted at (col, row).</summary>
    public static bool Triggers(StuckBoard board, StuckBlock block, int index, int col, int row, int[] occupancy)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.ConnectedChildren is not null)
        {
            return StuckMoveRules.TryFindGroupChildExit(board, block, col, row, occupancy, out _, out _);
        }
        return block.CanExit && StuckMoveRules.CanBlockExitNow(board, block, index, col, row, occupancy, out _);
    }

    /// <summary>Two facts as one value: the smaller in the high 32 bits.</summary>
    public static ulong Pair(int first, int second)
    {
        var (low, high) = first < second ? (second, first) : (first, second);
        return ((ulong)(uint)high << 32) | (uint)low;
    }

    private bool Search(StuckBoard board, int maxStates, long deadline, StuckCheck? cancel)
    {
        LastStates = 0;
        _exhausted = false;
        _budgetSpent = false;
        _expanding = -1;
        var n = board.Blocks.Length;
        var cells = board.CellCount;
        if (cells > MaxCells || n == 0)
        {
            return false;
        }
        Ensure(n, cells, maxStates);
        NextGeneration(n * cells);
        var keys = StuckMoveRules.GetZobrist(n, cells);
        SetGoalDistances(board, n, cells);
        _slides.Build(board, _occupancy);
        var blocks = board.Blocks;
        ulong hash = 0;
        for (var i = 0; i < n; i++)
        {
            var anchor = StuckMoveRules.Pack(board, blocks[i].StartCol, blocks[i].StartRow);
            _states[i] = (ushort)anchor;
            if (!blocks[i].Removed)
            {
                hash ^= keys[i][anchor];
            }
        }
        _hashes[0] = hash;
        _depths[0] = 0;
        AddSeen(hash, 0, n, -1, 0, 0);
        for (var i = 0; i < n; i++)
        {
            if (blocks[i].Removed)
            {
                continue;
            }
            var fact = (i * cells) + _states[i];
            AddFact(fact);
            for (var j = i + 1; j < n; j++)
            {
                if (!blocks[j].Removed)
                {
                    AddPair(fact, (j * cells) + _states[j]);
                }
            }
        }
        var created = 1;
        _heapSize = 0;
        Push(0, 1, 10 * Guidance(0, cells));
        var pops = 0;
        try
        {
            while (_heapSize > 0)
            {
                var s = Pop();
                _expanding = s;
                if (++pops % PollEvery == 0 && cancel is not null
                    && (cancel.CancelRequested || (deadline != long.MaxValue && cancel.Clock() > deadline)))
                {
                    return false;
                }
                var row0 = s * n;
                for (var i = 0; i < n; i++)
                {
                    _cells[i] = _states[row0 + i];
                }
                StuckMoveRules.PaintOccupancy(board, _cells, _occupancy);
                for (var i = 0; i < n; i++)
                {
                    // A block leaves only where it could leave among the blocks that cannot move: more blocks only take room away.
                    var b = blocks[i];
                    if (!b.Removed && (b.Axis == StuckAxis.None ? _fixedLeaves[i] : _goalDist[(i * cells) + _cells[i]] == 0)
                        && Triggers(board, b, i, _cells[i] % board.Columns, _cells[i] / board.Columns, _occupancy))
                    {
                        return true;
                    }
                }
                for (var i = 0; i < n; i++)
                {
                    var b = blocks[i];
                    if (b.Removed || b.Axis == StuckAxis.None)
                    {
                        continue;
                    }
                    var anchor = _cells[i];
                    _slides.Paint(i, anchor, _occupancy, -1);
                    var directions = StuckMoveRules.DirectionsFor(b.Axis).Length;
                    for (var d = 0; d < directions; d++)
                    {
                        for (var to = _slides.Step(i, d, anchor, _occupancy); to >= 0; to = _slides.Step(i, d, to, _occupancy))
                        {
                            if (_goalDist[(i * cells) + to] == 0)
                            {
                                _slides.Paint(i, to, _occupancy, i);
                                var leaves = Triggers(board, b, i, to % board.Columns, to / board.Columns, _occupancy);
                                _slides.Paint(i, to, _occupancy, -1);
                                if (leaves)
                                {
                                    return true;
                                }
                            }
                            var h = _hashes[s] ^ keys[i][anchor] ^ keys[i][to];
                            if (!AddSeen(h, row0, n, i, to, created))
                            {
                                continue;
                            }
                            if (created == maxStates)
                            {
                                _budgetSpent = true;
                                return false;
                            }
                            var t = created++;
                            Array.Copy(_states, row0, _states, t * n, n);
                            _states[(t * n) + i] = (ushort)to;
                            _hashes[t] = h;
                            _depths[t] = _depths[s] + 1;
                            var fact = (i * cells) + to;
                            var novelty = AddFact(fact) ? 1 : 3;
                            for (var j = 0; j < n; j++)
                            {
                                if (j != i && !blocks[j].Removed && AddPair(fact, (j * cells) + _states[(t * n) + j]))
                                {
                                    novelty = Math.Min(novelty, 2);
                                }
                            }
                            Push(t, novelty, _depths[t] + (10 * Guidance(t * n, cells)));
                        }
                    }
                    _slides.Paint(i, anchor, _occupancy, i);
                }
            }
            _exhausted = true;
            return false;
        }
        finally
        {
            LastStates = created;
        }
    }

    private void Ensure(int n, int cellCount, int maxStates)
    {
        if (_capacity < maxStates)
        {
            _capacity = maxStates;
            _hashes = new ulong[_capacity];
            _depths = new int[_capacity];
            _heap = new int[_capacity];
            _keys = new int[_capacity];
            var slots = 1;
            while (slots < 2 * _capacity)
            {
                slots <<= 1;
            }
            _seen = new SeenSlot[slots];
        }
        if (_states.Length < n * _capacity)
        {
            _states = new ushort[n * _capacity];
        }
        if (_occupancy.Length < cellCount)
        {
            _occupancy = new int[cellCount];
            _queue = new int[cellCount];
        }
        if (_cells.Length < n)
        {
            _cells = new int[n];
            _fixedLeaves = new bool[n];
            _guides = new int[n];
        }
        if (_factGen.Length < n * cellCount)
        {
            _factGen = new int[n * cellCount];
            _goalDist = new int[n * cellCount];
        }
    }

    private void NextGeneration(int facts)
    {
        if (_gen == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_factGen);
            Array.Clear(_pairs);
            _gen = 0;
        }
        ClearPairs(facts);
        _gen++;
    }

    /// <summary>Per block and anchor, the fewest single-cell steps to a position it can leave from, among the blocks that cannot move.</summary>
    private void SetGoalDistances(StuckBoard board, int n, int cellCount)
    {
        var blocks = board.Blocks;
        Array.Fill(_occupancy, -1, 0, cellCount);
        for (var i = 0; i < n; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, _occupancy, i);
            }
        }
        var columns = board.Columns;
        _guideCount = 0;
        for (var i = 0; i < n; i++)
        {
            var row = i * cellCount;
            Array.Fill(_goalDist, cellCount, row, cellCount);
            var b = blocks[i];
            _fixedLeaves[i] = false;
            if (b.Removed)
            {
                continue;
            }
            if (b.Axis == StuckAxis.None)
            {
                // Painted already: its exit among the other fixed blocks, which every state keeps.
                _fixedLeaves[i] = Triggers(board, b, i, b.StartCol, b.StartRow, _occupancy);
                continue;
            }
            if (b.ConnectedChildren is null && !b.CanExit)
            {
                // Never leaves anywhere (see Triggers): no position to look for.
                continue;
            }
            var tail = 0;
            for (var p = 0; p < cellCount; p++)
            {
                var c = p % columns;
                var r = p / columns;
                if (!StuckMoveRules.CanPlace(board, b, c, r, _occupancy))
                {
                    continue;
                }
                StuckMoveRules.SetBlockOccupancy(board, b, c, r, _occupancy, i);
                var leaves = Triggers(board, b, i, c, r, _occupancy);
                StuckMoveRules.SetBlockOccupancy(board, b, c, r, _occupancy, -1);
                if (leaves)
                {
                    _goalDist[row + p] = 0;
                    _queue[tail++] = p;
                }
            }
            if (tail > 0)
            {
                _guides[_guideCount++] = i;
            }
            var dirs = StuckMoveRules.DirectionsFor(b.Axis);
            for (var head = 0; head < tail; head++)
            {
                var p = _queue[head];
                var next = _goalDist[row + p] + 1;
                foreach (var (dc, dr) in dirs)
                {
                    var nc = (p % columns) + dc;
                    var nr = (p / columns) + dr;
                    if (!board.InBounds(nc, nr))
                    {
                        continue;
                    }
                    var q = nc + (nr * columns);
                    if (_goalDist[row + q] > next && StuckMoveRules.CanPlace(board, b, nc, nr, _occupancy))
                    {
                        _goalDist[row + q] = next;
                        _queue[tail++] = q;
                    }
                }
            }
        }
    }

    private int Guidance(int row0, int cellCount)
    {
        // Only blocks that can reach an exit position guide; every other one is at the board's cell count everywhere.
        var best = cellCount;
        for (var g = 0; g < _guideCount; g++)
        {
            var i = _guides[g];
            best = Math.Min(best, _goalDist[(i * cellCount) + _states[row0 + i]]);
        }
        return best;
    }

    /// <summary>
    /// Records the state that is row <paramref name="from"/> with block <paramref name="moved"/> at
    /// <paramref name="to"/> (-1: the row itself) as state <paramref name="index"/>; false when it was met before. A
    /// slot of the same hash holding another state is a collision and probing goes on, so no state is ever lost.
    /// </summary>
    private bool AddSeen(ulong hash, int from, int n, int moved, int to, int index)
    {
        var mask = _seen.Length - 1;
        var slot = (int)(((uint)hash ^ (uint)(hash >> 32)) & (uint)mask);
        while (true)
        {
            ref var entry = ref _seen[slot];
            if (entry.Gen != _gen)
            {
                entry.Gen = _gen;
                entry.Hash = hash;
                entry.State = index;
                return true;
            }
            if (entry.Hash == hash && SameState(entry.State * n, from, n, moved, to))
            {
                return false;
            }
            slot = (slot + 1) & mask;
        }
    }

    private bool SameState(int stored, int from, int n, int moved, int to)
    {
        var states = _states.AsSpan();
        if (moved < 0)
        {
            return states.Slice(stored, n).SequenceEqual(states.Slice(from, n));
        }
        return states[stored + moved] == to
            && states.Slice(stored, moved).SequenceEqual(states.Slice(from, moved))
            && states.Slice(stored + moved + 1, n - moved - 1).SequenceEqual(states.Slice(from + moved + 1, n - moved - 1));
    }

    private void Push(int state, int novelty, int priority)
    {
        _keys[state] = Math.Min(priority, KeyLimit) + (novelty << 24);
        var i = _heapSize++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Less(state, _heap[parent]))
            {
                break;
            }
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = state;
    }

    private int Pop()
    {
        var root = _heap[0];
        var last = _heap[--_heapSize];
        if (_heapSize == 0)
        {
            return root;
        }
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= _heapSize)
            {
                break;
            }
            if (child + 1 < _heapSize && Less(_heap[child + 1], _heap[child]))
            {
                child++;
            }
            if (!Less(_heap[child], last))
            {
                break;
            }
            _heap[i] = _heap[child];
            i = child;
        }
        _heap[i] = last;
        return root;
    }

    private bool Less(int a, int b) => _keys[a] < _keys[b] || (_keys[a] == _keys[b] && a < b);

    private struct SeenSlot
    {
        public ulong Hash;
        public int Gen;
        public int State;
    }
}
