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

    /// <summary>The last generation a visited-table tag holds before the table is cleared.</summary>
    private const int MaxGeneration = 0xFFFF;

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
    // The visited table: per slot its state and a tag of generation and hash, so a probe compares states only on equal tags.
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
        // A new decision: a run a cancelled one left behind is dropped, and its arrays go back for others.
        DropRun();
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
            DropRun();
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
        LeaseStore();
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
        LeaseParkedStore();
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

    /// <summary>A visited-table slot in 8 bytes, so more of the table stays in cache: the state, and a tag of the
    /// generation (high 16 bits) and 16 bits of the state's folded hash.</summary>
    private struct TableSlot
    {
        public int State;
        public uint Tag;
    }
}
