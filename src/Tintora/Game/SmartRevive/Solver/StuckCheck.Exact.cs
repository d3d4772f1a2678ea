using System.Diagnostics;

namespace Tintora.SmartRevive.Solver;

// The exact search: can any block make the first exit after any number of drags? Target by target, on a relaxed
// board that holds the target, a set of movable blocks and the blocks that cannot move: no exit there proves the
// target can never leave; an exit found there is replayed on the real board, and a block that got in the way joins
// the set. Inside one search the target is known only by the region it can reach, named by its smallest anchor.
public sealed partial class StuckCheck
{
    /// <summary>Budgets a new checker's assets carry.</summary>
    public const int DefaultExitSearchStates = 5000;

    public const int DefaultExactStepCap = 400000;

    public const int DefaultExactStateCap = 100000;

    /// <summary>Proofs kept per exact run, for targets identical to a proved one.</summary>
    public const int MaxProofs = 4;

    /// <summary>The largest board the exact search takes: anchors are stored in 16 bits.</summary>
    public const int MaxExactCells = 0xFFFF;

    private const int FirstTableSlots = 1024;

    /// <summary>
    /// The first whole-board search's share of the step and state caps, in percent. Past it that search is parked, the
    /// relaxations get their share, and past theirs the whole-board search goes on with what is left. Measured over the
    /// solver tests' sliding-car puzzles, dense random boards and the generated sliding-block levels (splits 15 to 40
    /// each): 15 / 15 spent the fewest steps over all of them and on the board that needed most, with the same verdicts.
    /// Measured again once the search went on from the witness's states (10, 15, 20, 30 and 45): past 15 the wide stuck
    /// boards that only the relaxations prove took up to twice as long, and under it more middling ones were parked.
    /// </summary>
    private const int WholeSharePercent = 15;

    /// <summary>
    /// Past its first share the whole-board search keeps the turn while its queue holds under 1 / this of the states it
    /// has met: a search running dry is close to its proof, one still widening is not.
    /// </summary>
    private const int DryingQueueShare = 3;

    /// <summary>The relaxations' share when the first whole-board search passed its own.</summary>
    private const int RelaxedSharePercent = 15;

    /// <summary>Not a verdict: the relaxations passed their share and the run goes on.</summary>
    private const StuckVerdict RelaxedOverShare = (StuckVerdict)(-1);
    private const int RegionStampLimit = 0x40000000;

    /// <summary>States a search expands between two looks at the cancel flag and the deadline.</summary>
    private const int PollEvery = 64;

    private readonly ExitWitness _witness;
    private readonly int _exitSearchStates;
    private readonly int _exactStateCap;
    private int _cancel;
    private int _exStepsStart;
    private bool[] _inSet = [];
    private int[] _reach = [];
    private bool[] _leaves = [];
    private int[] _members = [];
    private int[] _prev = [];
    private int[] _mark = [];
    // The visited table: per slot its generation, state and the state's hash, so a probe compares states only on equal hashes.
    private TableSlot[] _table = [];
    private int[] _parent = [];
    private int[] _moved = [];
    private ushort[] _states = [];
    // Each state's Zobrist hash over its members, so a successor's hash costs two keys and a duplicate is found
    // before it is copied.
    private ulong[] _stateHashes = [];
    private ulong[] _pkStateHashes = [];
    private ulong[][] _zobrist = [];
    private int _stamp;
    private int _generation;
    private StuckBoard? _exBoard;
    private int _exTarget;
    private int _exVisited;
    private int _exK;
    private int _exTargetMember;
    private int _exStates;
    private int _exHead;
    private bool _exSearching;
    private bool _exWhole;
    private int _exStage;
    private int _wholeStates;
    private ushort[] _pkStates = [];
    private int[] _pkParent = [];
    private int[] _pkMoved = [];
    private TableSlot[] _pkTable = [];
    private int _pkGeneration;
    private int _pkCount;
    private int _pkHead;
    private int _pkK;
    private int _exStepLimit;
    private int _exStateLimit;
    private readonly int[] _proofTarget = new int[MaxProofs];
    private readonly int[] _proofRep = new int[MaxProofs];
    private readonly bool[][] _proofSet = [[], [], [], []];
    private int _proofCount;
    private int _foundHead;
    private int[] _sim = [];
    private int[] _simMark = [];
    private int[] _chainStates = [];
    private int _chain;
    private int _simStamp;
    private int[] _area = [];
    private int[] _held = [];
    private int[] _areaSeen = [];
    private int _areaCount;
    private int _areaStamp;
    private int[] _reach2 = [];
    private int[] _swept = [];
    private int[] _yStamp = [];
    private int _sweepStamp;
    private int[] _areaSeen2 = [];
    private int _areaStamp2;
    private int[] _exitKnown = [];
    private bool[] _exitHere = [];
    private int _exitStamp;
    private bool[] _seedOpen = [];
    private readonly StuckSlides _slides = new();

    /// <summary>A checker with its own witness and the default budgets.</summary>
    public StuckCheck()
        : this(new ExitWitness(), DefaultExitSearchStates, DefaultExactStepCap, DefaultExactStateCap)
    {
    }

    public StuckCheck(ExitWitness witness, int exitSearchStates, int exactStepCap, int exactStateCap)
    {
        _witness = witness ?? throw new ArgumentNullException(nameof(witness));
        _exitSearchStates = Math.Max(1, exitSearchStates);
        ExactStepCap = exactStepCap;
        _exactStateCap = exactStateCap;
    }

    /// <summary>The bits of a state's hash the visited table keeps; tests narrow it so that different states share hashes.</summary>
    internal uint HashFoldMask { get; set; } = uint.MaxValue;

    /// <summary>Most steps one exact run may spend; the revive picker lowers it around its own runs.</summary>
    public int ExactStepCap { get; set; }

    /// <summary>Set by another thread to stop a search; every store and load is fenced.</summary>
    public bool CancelRequested
    {
        get
        {
            var value = Volatile.Read(ref _cancel);
            Interlocked.MemoryBarrier();
            return value != 0;
        }
        set => Interlocked.Exchange(ref _cancel, value ? 1 : 0);
    }

    /// <summary>The monotonic timestamps deadlines are given in (the stopwatch's by default; tests give their own).</summary>
    public Func<long> Clock { get; set; } = Stopwatch.GetTimestamp;

    /// <summary>
    /// The exit witness first, then, when it finds nothing, the exact search: stuck only when proved. A witness that
    /// saw every reachable position within its budget has proved it already, so the exact search is not run again.
    /// </summary>
    public StuckVerdict DecideUndecided(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (_witness.FindForExact(board, _exitSearchStates, this, out var exhausted, out var handedOver))
        {
            LastExactStates = 0;
            return StuckVerdict.NotStuck;
        }
        if (exhausted)
        {
            LastExactStates = 0;
            return StuckVerdict.Stuck;
        }
        if (CancelRequested)
        {
            _exBoard = null;
            return StuckVerdict.Undecided;
        }
        if (!handedOver)
        {
            BeginExact(board);
        }
        return ContinueExact(long.MaxValue);
    }

    /// <summary>Prepares an exact run on <paramref name="board"/>.</summary>
    /// <exception cref="ArgumentException">The board has more cells than a 16-bit anchor can name.</exception>
    public void BeginExact(StuckBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var cells = board.CellCount;
        if (cells > MaxExactCells)
        {
            throw new ArgumentException($"A solver board of {cells} cells is over the limit of {MaxExactCells:N0} cells the exact search can hold.", nameof(board));
        }
        var n = board.Blocks.Length;
        EnsureAll(board);
        if (_areaSeen.Length < cells)
        {
            _prev = new int[cells];
            _mark = new int[cells];
            _area = new int[cells];
            _held = new int[cells];
            _areaSeen = new int[cells];
            _areaSeen2 = new int[cells];
            _reach2 = new int[cells];
            _swept = new int[cells];
            _yStamp = new int[cells];
            _sim = new int[cells];
            _simMark = new int[cells];
            _sweepStamp = 0;
            _stamp = 0;
            _areaStamp = 0;
            _areaStamp2 = 0;
        }
        if (_inSet.Length < n)
        {
            _inSet = new bool[n];
            _members = new int[n];
            _reach = new int[n];
            _leaves = new bool[n];
        }
        if (_exitKnown.Length < n * cells)
        {
            _exitKnown = new int[n * cells];
            _exitHere = new bool[n * cells];
            _exitStamp = 0;
        }
        if (_exitStamp == int.MaxValue)
        {
            Array.Clear(_exitKnown);
            _exitStamp = 0;
        }
        _exitStamp++;
        _zobrist = StuckMoveRules.GetZobrist(n, cells);
        PaintImmovable(board, _walls);
        _slides.Build(board, _walls);
        var anyLeaves = false;
        for (var i = 0; i < n; i++)
        {
            var b = board.Blocks[i];
            _reach[i] = 0;
            _leaves[i] = false;
            if (b.Removed)
            {
                continue;
            }
            // A block that cannot leave with every movable block gone never leaves: the whole-board search skips its exit tests.
            _leaves[i] = b.Axis == StuckAxis.None ? MayLeave(b) && ExitsInPlace(board, i, _walls) : FloodOver(board, i, out _reach[i]);
            anyLeaves |= _leaves[i];
        }
        if (_areaStamp > RegionStampLimit || _areaStamp2 > RegionStampLimit || _sweepStamp > RegionStampLimit || _stamp > RegionStampLimit)
        {
            Array.Clear(_areaSeen);
            Array.Clear(_areaSeen2);
            Array.Clear(_yStamp);
            Array.Clear(_swept);
            Array.Clear(_mark);
            _areaStamp = 0;
            _areaStamp2 = 0;
            _sweepStamp = 0;
            _stamp = 0;
        }
        _exBoard = board;
        _proofCount = 0;
        _exSearching = false;
        _exStepsStart = LastSteps;
        LastExactStates = 0;
        _exTarget = -1;
        _exVisited = 0;
        _exStage = 0;
        _wholeStates = 0;
        if (anyLeaves)
        {
            SetLimits(WholeSharePercent);
            StartWhole(board);
        }
        else
        {
            // Nothing can leave even alone: the relaxations end at once, stuck with no state.
            _exWhole = false;
            _exStepLimit = ExactStepCap;
            _exStateLimit = _exactStateCap;
        }
    }

    /// <summary>
    /// Starts the whole-board search that <see cref="BeginExact"/> began from the states a budget-stopped witness met
    /// (<paramref name="states"/>: every block's anchor, <paramref name="created"/> states; <paramref name="open"/>
    /// the ones it had not expanded, and <paramref name="expanding"/> the one it stopped in): those it expanded are
    /// seen, the rest queued. Every one is reachable and each expanded one's successors are among them, so exhausting
    /// the queue still proves the board stuck. False, with the fresh search left as it was, when there is none to seed.
    /// </summary>
    internal bool SeedWhole(StuckBoard board, ReadOnlySpan<ushort> states, int created, ReadOnlySpan<int> open, int openCount, int expanding)
    {
        if (!_exWhole || _exStates != 1 || created < 2)
        {
            return false;
        }
        var n = board.Blocks.Length;
        var k = _exK;
        if (_seedOpen.Length < created)
        {
            _seedOpen = new bool[Math.Max(created, 2 * _seedOpen.Length)];
        }
        Array.Clear(_seedOpen, 0, created);
        for (var h = 0; h < openCount; h++)
        {
            _seedOpen[open[h]] = true;
        }
        if (expanding >= 0)
        {
            _seedOpen[expanding] = true;
        }
        NextGeneration();
        _exStates = 0;
        Reserve(created);
        for (var pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                _exHead = _exStates;
            }
            for (var s = 0; s < created; s++)
            {
                if (_seedOpen[s] != (pass == 1))
                {
                    continue;
                }
                var at = _exStates * k;
                for (var m = 0; m < k; m++)
                {
                    _states[at + m] = states[(s * n) + _members[m]];
                }
                if (Insert(_exStates, k))
                {
                    _parent[_exStates] = -1;
                    _moved[_exStates] = -1;
                    _exStates++;
                }
            }
        }
        return true;
    }

    /// <summary>Limits the stage about to run to <paramref name="percent"/> of each cap beyond what the run has spent, never past the caps.</summary>
    private void SetLimits(int percent)
    {
        _exStepLimit = (int)Math.Min(ExactStepCap, LastSteps - _exStepsStart + ((long)ExactStepCap * percent / 100));
        _exStateLimit = (int)Math.Min(_exactStateCap, _exVisited + _wholeStates + ((long)_exactStateCap * percent / 100));
    }

    /// <summary>A search of the whole board: every movable block a member, none the target.</summary>
    private void StartWhole(StuckBoard board)
    {
        _exWhole = true;
        _exTarget = -1;
        Array.Fill(_inSet, true, 0, board.Blocks.Length);
        StartSearch(board);
    }

    /// <summary>
    /// Runs or resumes the run: <see cref="StuckVerdict.Stuck"/> when every target is proved;
    /// <see cref="StuckVerdict.NotStuck"/> when an exit was replayed or no block could be added (states ≥ 0) or a cap
    /// stopped it (states &lt; 0); <see cref="StuckVerdict.Undecided"/> when cancelled or past the deadline, resumable.
    /// </summary>
    public StuckVerdict ContinueExact(long deadlineTimestamp)
    {
        if (_exBoard is not { } board)
        {
            return StuckVerdict.NotStuck;
        }
        while (true)
        {
            if (_exWhole)
            {
                var whole = StepWhole(board, deadlineTimestamp);
                if (whole == 2)
                {
                    return StuckVerdict.Undecided;
                }
                if (whole == -1 && _exStage == 0 && (long)(_exStates - _exHead) * DryingQueueShare < _exStates)
                {
                    // Its queue is running dry: the search is about to see every position, so it keeps the turn up to the caps.
                    _exStage = 2;
                    _exStepLimit = ExactStepCap;
                    _exStateLimit = _exactStateCap;
                    continue;
                }
                _exVisited += _exStates;
                _exWhole = false;
                _exSearching = false;
                if (whole != -1)
                {
                    return EndRun(whole == 1 ? StuckVerdict.NotStuck : StuckVerdict.Stuck, _exVisited);
                }
                if (_exStage == 2)
                {
                    return EndRun(StuckVerdict.NotStuck, -_exVisited);
                }
                // Past the first share: the whole search is parked, and the relaxations run up to their own share.
                _exVisited -= _exStates;
                Park();
                _wholeStates = _pkCount;
                _exStage = 1;
                _exTarget = -1;
                _proofCount = 0;
                SetLimits(RelaxedSharePercent);
            }
            var relaxed = ContinueRelaxed(board, deadlineTimestamp);
            if (relaxed != RelaxedOverShare)
            {
                return relaxed;
            }
            // The relaxations passed their share too: the parked whole-board search goes on with everything left.
            _exStage = 2;
            _exStepLimit = ExactStepCap;
            _exStateLimit = _exactStateCap;
            Park();
            _wholeStates = 0;
            _exTarget = -1;
            Array.Fill(_inSet, true, 0, board.Blocks.Length);
            BuildMembers(board);
            _exWhole = true;
            _exSearching = true;
        }
    }

    /// <summary>Swaps the search in the working arrays with the parked one: states, tree, visited table and queue position.</summary>
    private void Park()
    {
        (_states, _pkStates) = (_pkStates, _states);
        (_parent, _pkParent) = (_pkParent, _parent);
        (_moved, _pkMoved) = (_pkMoved, _moved);
        (_stateHashes, _pkStateHashes) = (_pkStateHashes, _stateHashes);
        (_table, _pkTable) = (_pkTable, _table);
        (_generation, _pkGeneration) = (_pkGeneration, _generation);
        (_exStates, _pkCount) = (_pkCount, _exStates);
        (_exHead, _pkHead) = (_pkHead, _exHead);
        (_exK, _pkK) = (_pkK, _exK);
    }

    /// <summary>The per-target relaxations from where they stand; <see cref="RelaxedOverShare"/> when they passed their share of a run that has budget left.</summary>
    private StuckVerdict ContinueRelaxed(StuckBoard board, long deadlineTimestamp)
    {
        while (true)
        {
            if (!_exSearching)
            {
                if (!NextTarget(board))
                {
                    return EndRun(StuckVerdict.Stuck, _exVisited + _wholeStates);
                }
                if (CoveredByProof(board))
                {
                    continue;
                }
                Array.Fill(_inSet, false, 0, board.Blocks.Length);
                _inSet[_exTarget] = true;
                StartSearch(board);
            }
            var rc = StepSearch(board, deadlineTimestamp);
            if (rc == 2)
            {
                return StuckVerdict.Undecided;
            }
            _exVisited += _exStates;
            if (rc == 0)
            {
                _exSearching = false;
                RememberProof(board);
                continue;
            }
            if (rc < 0)
            {
                return _exStepLimit < ExactStepCap || _exStateLimit < _exactStateCap ? RelaxedOverShare : EndRun(StuckVerdict.NotStuck, -(_exVisited + _wholeStates));
            }
            if (RealizeWitness(board))
            {
                return EndRun(StuckVerdict.NotStuck, _exVisited + _wholeStates);
            }
            var add = BlockInTheWay(board);
            if (add < 0)
            {
                return EndRun(StuckVerdict.NotStuck, _exVisited + _wholeStates);
            }
            _inSet[add] = true;
            StartSearch(board);
        }
    }

    /// <summary>Same shape, axis, colour, texture, flags and candidate gates; neither a group.</summary>
    public static bool SameMover(StuckBlock a, StuckBlock b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return a.Axis == b.Axis && a.Width == b.Width && a.Height == b.Height && a.Color == b.Color && a.Texture == b.Texture
            && a.CanExit == b.CanExit && a.CanUseColorTiles == b.CanUseColorTiles && !a.IsConnectedGroup && !b.IsConnectedGroup
            && a.Cells.AsSpan().SequenceEqual(b.Cells) && (a.CandidateGateIndices ?? []).AsSpan().SequenceEqual(b.CandidateGateIndices ?? []);
    }

    private StuckVerdict EndRun(StuckVerdict verdict, int states)
    {
        LastExactStates = states;
        _exBoard = null;
        _exSearching = false;
        _exWhole = false;
        return verdict;
    }

    private void PaintImmovable(StuckBoard board, int[] occupancy)
    {
        Array.Fill(occupancy, -1, 0, board.CellCount);
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            if (!blocks[i].Removed && blocks[i].Axis == StuckAxis.None)
            {
                StuckMoveRules.SetBlockOccupancy(board, blocks[i], blocks[i].StartCol, blocks[i].StartRow, occupancy, i);
            }
        }
    }

    /// <summary>The next block that may leave and can, on the board of blocks that cannot move; the rest are proved unable.</summary>
    private bool NextTarget(StuckBoard board)
    {
        var blocks = board.Blocks;
        for (var i = _exTarget + 1; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.Removed || !MayLeave(b))
            {
                continue;
            }
            var ok = b.Axis == StuckAxis.None ? ExitsInPlace(board, i, _walls) : FloodOver(board, i, out _);
            if (ok)
            {
                _exTarget = i;
                return true;
            }
        }
        _exTarget = blocks.Length;
        return false;
    }

    private void BuildMembers(StuckBoard board)
    {
        _exK = 0;
        _exTargetMember = -1;
        for (var i = 0; i < board.Blocks.Length; i++)
        {
            if (_inSet[i] && !board.Blocks[i].Removed && board.Blocks[i].Axis != StuckAxis.None)
            {
                if (i == _exTarget)
                {
                    _exTargetMember = _exK;
                }
                _members[_exK++] = i;
            }
        }
    }

    private void StartSearch(StuckBoard board)
    {
        BuildMembers(board);
        var k = _exK;
        if (_table.Length == 0)
        {
            _table = new TableSlot[FirstTableSlots];
        }
        NextGeneration();
        _exStates = 0;
        Reserve(1);
        FillStartState(board);
        _parent[0] = -1;
        Insert(0, k);
        _exStates = 1;
        _exHead = 0;
        _exSearching = true;
    }

    /// <summary>Every slot of the visited table free for a new search, without clearing it.</summary>
    private void NextGeneration()
    {
        if (_generation == int.MaxValue)
        {
            Array.Clear(_table);
            _generation = 0;
        }
        _generation++;
    }

    /// <summary>State 0: every member at its start, the target's entry its region's representative.</summary>
    private void FillStartState(StuckBoard board)
    {
        for (var m = 0; m < _exK; m++)
        {
            var b = board.Blocks[_members[m]];
            _states[m] = (ushort)StuckMoveRules.Pack(board, b.StartCol, b.StartRow);
        }
        if (_exTargetMember >= 0)
        {
            Arrange(board, 0, _exK);
            _states[_exTargetMember] = (ushort)TargetArea(board, _states[_exTargetMember], false, out _);
        }
    }

    /// <summary>The state's occupancy: the blocks that cannot move and every member but the target.</summary>
    private void Arrange(StuckBoard board, int s, int k)
    {
        Array.Copy(_walls, _work, board.CellCount);
        for (var m = 0; m < k; m++)
        {
            if (m == _exTargetMember)
            {
                continue;
            }
            _slides.Paint(_members[m], _states[(s * k) + m], _work, _members[m]);
        }
    }

    /// <summary>The target's region from <paramref name="start"/> on the state's occupancy; its smallest anchor. With <paramref name="testExit"/> it stops at the first anchor it can leave from.</summary>
    private int TargetArea(StuckBoard board, int start, bool testExit, out int exitAnchor)
    {
        var target = board.Blocks[_exTarget];
        var columns = board.Columns;
        var stamp = ++_areaStamp;
        _areaSeen[start] = stamp;
        _area[0] = start;
        var head = 0;
        var tail = 1;
        var rep = start;
        exitAnchor = -1;
        var dirs = StuckMoveRules.DirectionsFor(target.Axis);
        while (head < tail)
        {
            var p = _area[head++];
            LastSteps++;
            rep = Math.Min(rep, p);
            var col = p % columns;
            var row = p / columns;
            if (testExit && StuckMoveRules.TryExit(board, target, _exTarget, col, row, _work, true, out _, out _))
            {
                exitAnchor = p;
                break;
            }
            tail = Expand(board, target, col, row, _work, dirs, _areaSeen, stamp, _area, tail, null);
        }
        _areaCount = tail;
        return rep;
    }

    /// <summary>
    /// The whole board searched breadth-first, every movable block a member, within its share of both caps: 1 a block
    /// can leave (the drags found are real ones, so no replay), 0 every reachable position seen without an exit,
    /// -1 past its share, 2 cancelled or past the deadline.
    /// </summary>
    private int StepWhole(StuckBoard board, long deadlineTimestamp)
    {
        var k = _exK;
        var columns = board.Columns;
        var blocks = board.Blocks;
        var stepShare = _exStepLimit;
        var cap = _exStateLimit - _exVisited;
        var polls = 0;
        while (_exHead < _exStates)
        {
            var g = _exHead;
            if (Interrupted(deadlineTimestamp, ref polls))
            {
                return 2;
            }
            Arrange(board, g, k);
            for (var i = 0; i < blocks.Length; i++)
            {
                if (_leaves[i] && blocks[i].Axis == StuckAxis.None && ExitWitness.Triggers(board, blocks[i], i, blocks[i].StartCol, blocks[i].StartRow, _work))
                {
                    return 1;
                }
            }
            for (var m = 0; m < k; m++)
            {
                var bi = _members[m];
                var anchor = _states[(g * k) + m];
                if (_leaves[bi] && MayExitAt(board, bi, anchor) && ExitWitness.Triggers(board, blocks[bi], bi, anchor % columns, anchor / columns, _work))
                {
                    return 1;
                }
            }
            for (var m = 0; m < k; m++)
            {
                if (LastSteps - _exStepsStart > stepShare)
                {
                    return -1;
                }
                var bi = _members[m];
                var mover = blocks[bi];
                var anchor = _states[(g * k) + m];
                _slides.Paint(bi, anchor, _work, -1);
                var c = WholeReach(board, bi, anchor);
                for (var i = 1; i < c; i++)
                {
                    var before = _exStates;
                    if (!Push(g, k, m, _reach2[i], -1, cap))
                    {
                        return -1;
                    }
                    // A new position is tested for the block that moved at once, so an exit ends the search a level early.
                    if (_exStates > before && _leaves[bi] && MayExitAt(board, bi, _reach2[i]))
                    {
                        var d = _reach2[i];
                        _slides.Paint(bi, d, _work, bi);
                        var exits = ExitWitness.Triggers(board, mover, bi, d % columns, d / columns, _work);
                        _slides.Paint(bi, d, _work, -1);
                        if (exits)
                        {
                            return 1;
                        }
                    }
                }
                _slides.Paint(bi, anchor, _work, bi);
            }
            _exHead++;
        }
        return 0;
    }

    /// <summary>
    /// Cancelled or past the deadline, asked at a search's first state and every <see cref="PollEvery"/>th after: the
    /// fenced flag and the clock cost more than a state of a small board.
    /// </summary>
    private bool Interrupted(long deadlineTimestamp, ref int polls)
    {
        if (polls++ % PollEvery != 0)
        {
            return false;
        }
        return CancelRequested || (deadlineTimestamp != long.MaxValue && Clock() > deadlineTimestamp);
    }

    /// <summary>
    /// A member's drag destinations on <c>_work</c> into <c>_reach2</c>: straight slides for a one-axis block, the
    /// flood for a free one; a step per position either way, its own included, as the flood counts.
    /// </summary>
    private int WholeReach(StuckBoard board, int b, int from)
    {
        if (board.Blocks[b].Axis == StuckAxis.Both)
        {
            return DragReach(board, b, from);
        }
        var count = _slides.Slides(board, b, from, _work, _reach2);
        LastSteps += count;
        return count;
    }

    /// <summary>
    /// Whether movable block <paramref name="b"/> could leave from <paramref name="anchor"/> among the blocks that
    /// cannot move alone, worked out once per run: more blocks only take room away, so elsewhere it never leaves.
    /// </summary>
    private bool MayExitAt(StuckBoard board, int b, int anchor)
    {
        var at = (b * board.CellCount) + anchor;
        if (_exitKnown[at] != _exitStamp)
        {
            var block = board.Blocks[b];
            var col = anchor % board.Columns;
            var row = anchor / board.Columns;
            StuckMoveRules.SetBlockOccupancy(board, block, col, row, _walls, b);
            _exitHere[at] = ExitWitness.Triggers(board, block, b, col, row, _walls);
            StuckMoveRules.SetBlockOccupancy(board, block, col, row, _walls, -1);
            _exitKnown[at] = _exitStamp;
        }
        return _exitHere[at];
    }

    /// <summary>1 the target can leave, 0 the search is exhausted, -1 a cap, 2 cancelled or past the deadline.</summary>
    private int StepSearch(StuckBoard board, long deadlineTimestamp)
    {
        var k = _exK;
        var target = board.Blocks[_exTarget];
        var tm = _exTargetMember;
        var cap = _exStateLimit - _exVisited - _wholeStates;
        var columns = board.Columns;
        var polls = 0;
        while (_exHead < _exStates)
        {
            var g = _exHead;
            if (Interrupted(deadlineTimestamp, ref polls))
            {
                return 2;
            }
            if (LastSteps - _exStepsStart > _exStepLimit)
            {
                return -1;
            }
            Arrange(board, g, k);
            var heldCount = 0;
            if (tm < 0)
            {
                if (ExitsInPlace(board, _exTarget, _work))
                {
                    _foundHead = g;
                    MarkRoute(board, target, g, k, StuckMoveRules.Pack(board, target.StartCol, target.StartRow));
                    return 1;
                }
            }
            else
            {
                TargetArea(board, _states[(g * k) + tm], true, out var exit);
                if (exit >= 0)
                {
                    _foundHead = g;
                    MarkRoute(board, target, g, k, exit);
                    return 1;
                }
                heldCount = _areaCount;
                Array.Copy(_area, _held, heldCount);
            }
            for (var m = 0; m < k; m++)
            {
                if (m == tm)
                {
                    continue;
                }
                if (LastSteps - _exStepsStart > _exStepLimit)
                {
                    return -1;
                }
                if (!ExpandMember(board, g, k, m, target, heldCount, cap, columns))
                {
                    return -1;
                }
            }
            _exHead++;
        }
        return 0;
    }

    /// <summary>Every drag of member <paramref name="m"/> from state <paramref name="g"/> as a new state; false when a push hit the cap.</summary>
    private bool ExpandMember(StuckBoard board, int g, int k, int m, StuckBlock target, int heldCount, int cap, int columns)
    {
        var bi = _members[m];
        var mover = board.Blocks[bi];
        var anchor = _states[(g * k) + m];
        var ac = anchor % columns;
        var ar = anchor / columns;
        StuckMoveRules.SetBlockOccupancy(board, mover, ac, ar, _work, -1);
        var c = DragReach(board, bi, anchor);
        var ok = true;
        var tm = _exTargetMember;
        if (tm < 0)
        {
            for (var i = 1; i < c && ok; i++)
            {
                ok = Push(g, k, m, _reach2[i], -1, cap);
            }
        }
        else
        {
            var sweep = ++_sweepStamp;
            for (var i = 0; i < c; i++)
            {
                var p = _reach2[i];
                foreach (var cell in mover.Cells)
                {
                    _swept[(p % columns) + cell.Col + (((p / columns) + cell.Row) * columns)] = sweep;
                }
                if (i > 0)
                {
                    _yStamp[p] = ++_areaStamp2;
                }
            }
            var near = false;
            for (var h = 0; h < heldCount && !near; h++)
            {
                near = Near(target, _held[h], columns, board.Rows, sweep);
            }
            var ownRep = _states[(g * k) + tm];
            if (!near)
            {
                for (var i = 1; i < c && ok; i++)
                {
                    ok = Push(g, k, m, _reach2[i], ownRep, cap);
                }
            }
            else
            {
                if (c > 1)
                {
                    for (var i = 1; i < c && ok; i++)
                    {
                        var d = _reach2[i];
                        StuckMoveRules.SetBlockOccupancy(board, mover, d % columns, d / columns, _work, bi);
                        for (var h = 0; h < heldCount && ok; h++)
                        {
                            var r = _held[h];
                            if (_areaSeen2[r] == _yStamp[d] || Covers(target, r, columns, _swept, sweep))
                            {
                                continue;
                            }
                            var rep = TargetArea(board, r, false, out _);
                            StampRegion(_yStamp[d]);
                            ok = Push(g, k, m, d, rep, cap);
                        }
                        StuckMoveRules.SetBlockOccupancy(board, mover, d % columns, d / columns, _work, -1);
                    }
                }
                for (var h = 0; h < heldCount && ok; h++)
                {
                    var r = _held[h];
                    if (!Covers(target, r, columns, _swept, sweep))
                    {
                        continue;
                    }
                    StuckMoveRules.SetBlockOccupancy(board, target, r % columns, r / columns, _work, _exTarget);
                    var c2 = DragReach(board, bi, anchor);
                    StuckMoveRules.SetBlockOccupancy(board, target, r % columns, r / columns, _work, -1);
                    for (var i = 1; i < c2 && ok; i++)
                    {
                        var d2 = _reach2[i];
                        if (_yStamp[d2] == _areaSeen2[r])
                        {
                            continue;
                        }
                        StuckMoveRules.SetBlockOccupancy(board, mover, d2 % columns, d2 / columns, _work, bi);
                        var rep = TargetArea(board, r, false, out _);
                        StuckMoveRules.SetBlockOccupancy(board, mover, d2 % columns, d2 / columns, _work, -1);
                        StampRegion(_yStamp[d2]);
                        ok = Push(g, k, m, d2, rep, cap);
                    }
                }
            }
        }
        StuckMoveRules.SetBlockOccupancy(board, mover, ac, ar, _work, bi);
        return ok;
    }

    /// <summary>Where member block <paramref name="b"/> can be dragged from <paramref name="from"/> on the state's occupancy (its own cells cleared), into <c>_reach2</c>, its own anchor first; the count.</summary>
    private int DragReach(StuckBoard board, int b, int from) => FloodAll(board, board.Blocks[b], from, _work, _reach2);

    private void StampRegion(int number)
    {
        for (var a = 0; a < _areaCount; a++)
        {
            _areaSeen2[_area[a]] = number;
        }
    }

    /// <summary>Some cell of the target at <paramref name="p"/>, or a neighbour of one, was swept by the mover.</summary>
    private bool Near(StuckBlock t, int p, int columns, int rows, int sweep)
    {
        var col = p % columns;
        var row = p / columns;
        foreach (var cell in t.Cells)
        {
            var c = col + cell.Col;
            var r = row + cell.Row;
            if (_swept[c + (r * columns)] == sweep
                || (c > 0 && _swept[c - 1 + (r * columns)] == sweep)
                || (c + 1 < columns && _swept[c + 1 + (r * columns)] == sweep)
                || (r > 0 && _swept[c + ((r - 1) * columns)] == sweep)
                || (r + 1 < rows && _swept[c + ((r + 1) * columns)] == sweep))
            {
                return true;
            }
        }
        return false;
    }

    private bool Push(int head, int k, int m, int anchor, int rep, int cap)
    {
        if (_exStates >= cap)
        {
            return false;
        }
        if (_table.Length < (2 * _exStates) + 2)
        {
            Rehash(2 * _table.Length);
        }
        var row = head * k;
        var hash = _stateHashes[head] ^ _zobrist[_members[m]][_states[row + m]] ^ _zobrist[_members[m]][anchor];
        if (rep >= 0)
        {
            var tm = _exTargetMember;
            var was = tm == m ? anchor : _states[row + tm];
            hash ^= _zobrist[_members[tm]][was] ^ _zobrist[_members[tm]][rep];
        }
        var slot = FreeSlot(hash, row, k, m, anchor, rep);
        if (slot < 0)
        {
            return true;
        }
        Reserve(_exStates + 1);
        var at = _exStates * k;
        Array.Copy(_states, row, _states, at, k);
        _states[at + m] = (ushort)anchor;
        if (rep >= 0)
        {
            _states[at + _exTargetMember] = (ushort)rep;
        }
        ref var free = ref _table[slot];
        free.Gen = _generation;
        free.State = _exStates;
        free.Hash = Fold(hash);
        _stateHashes[_exStates] = hash;
        _parent[_exStates] = head;
        _moved[_exStates] = m;
        _exStates++;
        return true;
    }

    /// <summary>The free slot for the successor of the state at <paramref name="row"/> (see <see cref="IsSuccessor"/>), or -1 when it is in the table already.</summary>
    private int FreeSlot(ulong hash, int row, int k, int m, int anchor, int rep)
    {
        var mask = _table.Length - 1;
        var folded = Fold(hash);
        var slot = (int)(folded & (uint)mask);
        while (true)
        {
            ref var entry = ref _table[slot];
            if (entry.Gen != _generation)
            {
                return slot;
            }
            if (entry.Hash == folded && IsSuccessor(entry.State * k, row, k, m, anchor, rep))
            {
                return -1;
            }
            slot = (slot + 1) & mask;
        }
    }

    /// <summary>Stored state at <paramref name="stored"/> is the state at <paramref name="row"/> with member <paramref name="m"/> at <paramref name="anchor"/> (and the target's region <paramref name="rep"/> when not negative).</summary>
    private bool IsSuccessor(int stored, int row, int k, int m, int anchor, int rep)
    {
        var states = _states.AsSpan();
        if (rep < 0)
        {
            return states[stored + m] == anchor
                && states.Slice(stored, m).SequenceEqual(states.Slice(row, m))
                && states.Slice(stored + m + 1, k - m - 1).SequenceEqual(states.Slice(row + m + 1, k - m - 1));
        }
        var tm = _exTargetMember;
        for (var x = 0; x < k; x++)
        {
            var want = x == tm ? rep : x == m ? anchor : states[row + x];
            if (states[stored + x] != want)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Records state <paramref name="s"/> already written in <c>_states</c>; false when it was met before.</summary>
    private bool Insert(int s, int k)
    {
        if (_table.Length < (2 * s) + 2)
        {
            Rehash(2 * _table.Length);
        }
        var mask = _table.Length - 1;
        var hash = Hash(s * k, k);
        var folded = Fold(hash);
        var slot = (int)(folded & (uint)mask);
        while (true)
        {
            ref var entry = ref _table[slot];
            if (entry.Gen != _generation)
            {
                entry.Gen = _generation;
                entry.State = s;
                entry.Hash = folded;
                _stateHashes[s] = hash;
                return true;
            }
            if (entry.Hash == folded && _states.AsSpan(entry.State * k, k).SequenceEqual(_states.AsSpan(s * k, k)))
            {
                return false;
            }
            slot = (slot + 1) & mask;
        }
    }

    private ulong Hash(int at, int k)
    {
        var h = 0UL;
        for (var m = 0; m < k; m++)
        {
            h ^= _zobrist[_members[m]][_states[at + m]];
        }
        return h;
    }

    private uint Fold(ulong hash) => ((uint)hash ^ (uint)(hash >> 32)) & HashFoldMask;

    /// <summary>The live slots of the current generation moved into a table of <paramref name="size"/> slots, by their kept hashes.</summary>
    private void Rehash(int size)
    {
        var old = _table;
        _table = new TableSlot[size];
        var mask = size - 1;
        foreach (var entry in old)
        {
            if (entry.Gen != _generation)
            {
                continue;
            }
            var slot = (int)(entry.Hash & (uint)mask);
            while (_table[slot].Gen == _generation)
            {
                slot = (slot + 1) & mask;
            }
            _table[slot] = entry;
        }
    }

    private void Reserve(int count)
    {
        var need = count * Math.Max(1, _exK);
        if (_states.Length < need)
        {
            Array.Resize(ref _states, Math.Max(need, 2 * _states.Length));
        }
        if (_parent.Length < count)
        {
            var size = Math.Max(count, 2 * _parent.Length);
            Array.Resize(ref _parent, size);
            Array.Resize(ref _moved, size);
            Array.Resize(ref _stateHashes, size);
        }
    }

    /// <summary>Marks what the relaxed exit found in state <paramref name="s"/> needs: the target's box at the exit, its regions, the members' drags.</summary>
    private void MarkRoute(StuckBoard board, StuckBlock target, int s, int k, int exitAnchor)
    {
        var stamp = ++_stamp;
        var columns = board.Columns;
        ReadBox(target, out var minC, out var minR, out var maxC, out var maxR);
        var ec = exitAnchor % columns;
        var er = exitAnchor / columns;
        for (var r = Math.Max(0, er + minR); r <= Math.Min(board.Rows - 1, er + maxR); r++)
        {
            for (var c = Math.Max(0, ec + minC); c <= Math.Min(columns - 1, ec + maxC); c++)
            {
                _mark[c + (r * columns)] = stamp;
            }
        }
        for (var state = s; state >= 0; state = _parent[state])
        {
            Arrange(board, state, k);
            if (_exTargetMember >= 0)
            {
                TargetArea(board, _states[(state * k) + _exTargetMember], false, out _);
                for (var a = 0; a < _areaCount; a++)
                {
                    MarkCells(board, target, _area[a], stamp);
                }
            }
            var parent = _parent[state];
            if (parent >= 0)
            {
                Arrange(board, parent, k);
                var m = _moved[state];
                MarkDrag(board, _members[m], _states[(parent * k) + m], _states[(state * k) + m], stamp);
            }
        }
    }

    private void MarkCells(StuckBoard board, StuckBlock block, int anchor, int stamp)
    {
        var columns = board.Columns;
        foreach (var cell in block.Cells)
        {
            _mark[(anchor % columns) + cell.Col + (((anchor / columns) + cell.Row) * columns)] = stamp;
        }
    }

    private void MarkDrag(StuckBoard board, int bi, int from, int to, int stamp)
    {
        var block = board.Blocks[bi];
        StuckMoveRules.SetBlockOccupancy(board, block, from % board.Columns, from / board.Columns, _work, -1);
        if (!FindPath(board, block, from, to, _work, false))
        {
            return;
        }
        for (var p = to; p >= 0; p = _prev[p])
        {
            MarkCells(board, block, p, stamp);
        }
    }

    /// <summary>Breadth-first drag from <paramref name="from"/> that stops once <paramref name="to"/> is reached; predecessors in <c>_prev</c>.</summary>
    private bool FindPath(StuckBoard board, StuckBlock b, int from, int to, int[] occupancy, bool countSteps)
    {
        var columns = board.Columns;
        var seen = NextSeen();
        _seen[from] = seen;
        _prev[from] = -1;
        _queue[0] = from;
        var head = 0;
        var tail = 1;
        var dirs = StuckMoveRules.DirectionsFor(b.Axis);
        while (head < tail)
        {
            var p = _queue[head++];
            if (countSteps)
            {
                LastSteps++;
            }
            if (p == to)
            {
                return true;
            }
            tail = Expand(board, b, p % columns, p / columns, occupancy, dirs, _seen, seen, _queue, tail, _prev);
        }
        return false;
    }

    private bool RealPath(StuckBoard board, StuckBlock b, int from, int to)
    {
        if (!FindPath(board, b, from, to, _sim, true))
        {
            return false;
        }
        if (_simStamp == StampLimit)
        {
            Array.Clear(_simMark);
            _simStamp = 0;
        }
        var stamp = ++_simStamp;
        var columns = board.Columns;
        for (var p = to; p >= 0; p = _prev[p])
        {
            foreach (var cell in b.Cells)
            {
                _simMark[(p % columns) + cell.Col + (((p / columns) + cell.Row) * columns)] = stamp;
            }
        }
        return true;
    }

    /// <summary>Replays the relaxed exit on the real board, every block present; the target steps off each drag's path first.</summary>
    private bool RealizeWitness(StuckBoard board)
    {
        var k = _exK;
        _chain = 0;
        for (var s = _foundHead; s >= 0; s = _parent[s])
        {
            _chain++;
        }
        if (_chainStates.Length < _chain)
        {
            _chainStates = new int[Math.Max(_chain, 2 * _chainStates.Length)];
        }
        var at = _chain;
        for (var s = _foundHead; s >= 0; s = _parent[s])
        {
            _chainStates[--at] = s;
        }
        var columns = board.Columns;
        PaintAllAtStart(board, _sim);
        var target = board.Blocks[_exTarget];
        var b = StuckMoveRules.Pack(board, target.StartCol, target.StartRow);
        var member = _exTargetMember >= 0;
        for (var i = 1; i < _chain; i++)
        {
            var state = _chainStates[i];
            var m = _moved[state];
            var mover = board.Blocks[_members[m]];
            var p = _states[(_chainStates[i - 1] * k) + m];
            var q = _states[(state * k) + m];
            Paint(board, mover, p, -1);
            if (member)
            {
                Paint(board, target, b, -1);
                if (!RealPath(board, mover, p, q))
                {
                    return false;
                }
                Paint(board, mover, p, _members[m]);
                b = FindDragSpot(board, target, _exTarget, b, _sim, _simMark, _simStamp);
                if (b < 0)
                {
                    return false;
                }
                Paint(board, mover, p, -1);
                Paint(board, target, b, _exTarget);
            }
            else if (!RealPath(board, mover, p, q))
            {
                return false;
            }
            Paint(board, mover, q, _members[m]);
        }
        Paint(board, target, b, -1);
        return member
            ? FindDragSpot(board, target, _exTarget, b, _sim, null, 0) >= 0
            : StuckMoveRules.TryExit(board, target, _exTarget, b % columns, b / columns, _sim, true, out _, out _);
    }

    private void Paint(StuckBoard board, StuckBlock block, int anchor, int value) =>
        StuckMoveRules.SetBlockOccupancy(board, block, anchor % board.Columns, anchor / board.Columns, _sim, value);

    /// <summary>The movable block outside the set whose start the found exit needs, fewest drag positions first.</summary>
    private int BlockInTheWay(StuckBoard board)
    {
        var best = -1;
        var blocks = board.Blocks;
        for (var i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (_inSet[i] || b.Removed || b.Axis == StuckAxis.None || !Covers(b, StuckMoveRules.Pack(board, b.StartCol, b.StartRow), board.Columns, _mark, _stamp))
            {
                continue;
            }
            if (best < 0 || _reach[i] < _reach[best])
            {
                best = i;
            }
        }
        return best;
    }

    private void RememberProof(StuckBoard board)
    {
        if (_proofCount >= MaxProofs || _exTargetMember < 0)
        {
            return;
        }
        var n = board.Blocks.Length;
        if (_proofSet[_proofCount].Length < n)
        {
            _proofSet[_proofCount] = new bool[n];
        }
        Array.Copy(_inSet, _proofSet[_proofCount], n);
        _proofTarget[_proofCount] = _exTarget;
        _proofRep[_proofCount] = _states[_exTargetMember];
        _proofCount++;
    }

    /// <summary>A stored proof of an identical block holds for this target when its relaxed start state is the same.</summary>
    private bool CoveredByProof(StuckBoard board)
    {
        var target = board.Blocks[_exTarget];
        if (target.IsConnectedGroup || target.Axis == StuckAxis.None)
        {
            return false;
        }
        var n = board.Blocks.Length;
        var keptK = _exK;
        try
        {
            for (var i = 0; i < _proofCount; i++)
            {
                var set = _proofSet[i];
                if (set[_exTarget] || !SameMover(target, board.Blocks[_proofTarget[i]]))
                {
                    continue;
                }
                Array.Copy(set, _inSet, n);
                _inSet[_proofTarget[i]] = false;
                _inSet[_exTarget] = true;
                BuildMembers(board);
                _exStates = 0;
                Reserve(1);
                FillStartState(board);
                if (_states[_exTargetMember] == _proofRep[i])
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            _exK = keptK;
        }
    }

    private struct TableSlot
    {
        public int Gen;
        public int State;
        public uint Hash;
    }
}
