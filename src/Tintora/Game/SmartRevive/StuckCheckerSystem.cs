using Engine.Logging;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.SmartRevive.Solver;

namespace Tintora.SmartRevive;

/// <summary>
/// The stuck checker of one board: after every board change it captures the board, runs the quick check on the main
/// thread and, where that leaves the question open or proves the board stuck, hands the exact decision and the revive
/// pick to a job; a board proven stuck is offered the picked revive after the revive delay. Every change raises a
/// generation number; a result of an older generation is dropped. All fields are main-thread only.
/// </summary>
public sealed class StuckCheckerSystem : IStuckChecker
{
    /// <summary>The revives the picker tries, in order: also its tie-break.</summary>
    public static readonly StuckRevive[] ReviveOrder =
    [
        StuckRevive.OutOfExits, StuckRevive.ExitBlocked, StuckRevive.NoSameSizeGateFound, StuckRevive.ColorSwappingGate,
        StuckRevive.ColorSwitchingGate, StuckRevive.ToggleBlock, StuckRevive.ColorSwapBlock,
    ];

    /// <summary>Offered when a stuck board has no pick.</summary>
    public const ReviveType FallbackRevive = ReviveType.OutOfExits;

    private readonly IStuckCheckerHandler _handler;
    private readonly StuckCheckerConfigs _configs;
    private readonly IStuckJobScheduler _scheduler;
    private readonly StuckTimestamps _clock;
    private readonly StuckCheck _check;
    private readonly StuckJob[] _jobs = new StuckJob[3];
    private DelayedCall? _checkTweenId;
    private DelayedCall? _reviveTweenId;
    private StuckJob? _job;
    private bool _checkScheduled;
    private bool _levelCanGetStuck = true;
    private bool _levelLive;
    private int _stateRevision;
    private long _updatedStamp;
    private int _reviveAvoid;
    private bool _revivingFromChecker;
    private int _runs;

    public StuckCheckerSystem(IStuckCheckerHandler handler, StuckCheckerConfigs configs, IStuckJobScheduler? scheduler = null, StuckTimestamps? clock = null)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _scheduler = scheduler ?? ThreadPoolStuckJobScheduler.Instance;
        _clock = clock ?? StuckTimestamps.Stopwatch;
        var witness = new ExitWitness();
        _check = NewCheck(witness, configs, _clock);
        for (var i = 0; i < _jobs.Length; i++)
        {
            var reviveCheck = NewCheck(witness, configs, _clock);
            _jobs[i] = new StuckJob(NewCheck(witness, configs, _clock), reviveCheck, new StuckRevivePicker(reviveCheck, witness, configs.PickExitSearchStates));
        }
    }

    /// <summary>The generation: raised by every board change.</summary>
    public int StateRevision => _stateRevision;

    /// <summary>Captures taken and quick checks run, for tests and the benchmark's report.</summary>
    public int ChecksRun { get; private set; }

    /// <summary>Whether the level loaded last can get stuck by the order of its exits (else it is never checked).</summary>
    public bool LevelCanGetStuck => _levelCanGetStuck;

    /// <summary>The revive types the player took on guessed offers, as a bit mask over their numbers.</summary>
    public int ReviveAvoid => _reviveAvoid;

    public static StuckCheck NewCheck(ExitWitness witness, StuckCheckerConfigs configs, StuckTimestamps clock)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(clock);
        return new StuckCheck(witness, configs.ExitSearchStates, configs.ExactStepCap, configs.ExactStateCap) { Clock = clock.Now };
    }

    /// <summary>
    /// A level whose snapshot has no mechanic by which the order of exits matters is never checked: the board's own
    /// failure check sees it stuck. A board too big for the search is refused once, with its reason logged.
    /// </summary>
    public void OnLevelLoaded()
    {
        _levelLive = true;
        if (!_handler.TryCaptureBoard(out var board) || board is null)
        {
            _levelCanGetStuck = true;
        }
        else if (board.CellCount > StuckCheck.MaxExactCells)
        {
            Log.Warning($"[StuckChecker] {new ArgumentException($"A solver board of {board.CellCount} cells is over the limit of {StuckCheck.MaxExactCells:N0} cells the exact search can hold.").Message} The board's own check watches this level.");
            _levelCanGetStuck = false;
        }
        else
        {
            _levelCanGetStuck = StuckMechanics.ExitOrderCanStrand(board);
        }
        OnStateChanged();
    }

    public void OnLevelStopped()
    {
        _levelLive = false;
        _checkScheduled = false;
        CancelJob();
        _checkTweenId?.Kill();
        _checkTweenId = null;
        _reviveTweenId?.Kill();
        _reviveTweenId = null;
    }

    public void OnStateChanged()
    {
        if (!_revivingFromChecker)
        {
            _reviveAvoid = 0;
        }
        _updatedStamp = _clock.Now();
        _stateRevision++;
        CancelJob();
        if (_levelLive && _levelCanGetStuck)
        {
            ScheduleCheck();
        }
    }

    /// <summary>Any number of changes before the late pass lead to one check.</summary>
    private void ScheduleCheck()
    {
        if (_checkScheduled)
        {
            return;
        }
        _checkScheduled = true;
        _checkTweenId = Tween.DelayedCall(0f, RunCheck, TweenUpdateKind.Late, ignoreTimeScale: true);
    }

    private void RunCheck()
    {
        _checkScheduled = false;
        if (!_handler.IsLevelInPlay || _handler.ArePowerupsActive || _handler.TryGameOwnCheck() || !_handler.TryCaptureBoard(out var board) || board is null
            || board.CellCount > StuckCheck.MaxExactCells)
        {
            return;
        }
        ChecksRun++;
        switch (_check.QuickCheck(board))
        {
            case StuckCheck.StuckVerdict.Stuck:
                _ = StartJob(board, needsExact: false);
                break;
            case StuckCheck.StuckVerdict.Undecided:
                _ = StartJob(board, needsExact: true);
                break;
        }
    }

    private async Task StartJob(StuckBoard board, bool needsExact)
    {
        var job = Array.Find(_jobs, j => j.Done);
        if (job is null)
        {
            ScheduleCheck();
            return;
        }
        job.Board = board;
        job.Revision = _stateRevision;
        job.Deadline = _updatedStamp + _clock.Ticks(_configs.PickDeadlineSeconds);
        job.NeedsExact = needsExact;
        job.Run = ++_runs;
        job.Cancel = false;
        job.Check.CancelRequested = false;
        job.ReviveCheck.CancelRequested = false;
        job.Done = false;
        job.Pick = null;
        job.Stuck = false;
        job.Guessed = false;
        _job = job;
        job.Avoid = _reviveAvoid;
        var run = job.Run;
        try
        {
            await _scheduler.Run(() => RunJob(job));
        }
        catch (Exception ex)
        {
            // A search that failed proves nothing; the board's own check still watches the level.
            Log.Error($"[StuckChecker] The check of run {run} failed: {ex}");
            job.Done = true;
            if (ReferenceEquals(_job, job) && job.Run == run)
            {
                _job = null;
            }
            return;
        }
        FinishJob(job, run);
    }

    /// <summary>The worker: the exact decision when the quick check left it open, then the pick for a stuck board.</summary>
    private void RunJob(StuckJob job)
    {
        try
        {
            if (job.NeedsExact)
            {
                job.Stuck = job.Check.DecideUndecided(job.Board!) == StuckCheck.StuckVerdict.Stuck;
                if (!job.Stuck)
                {
                    return;
                }
            }
            else
            {
                job.Stuck = true;
            }
            if (!job.Cancel)
            {
                job.Pick = job.Picker.PickRevive(job.Board!, ReviveOrder, _configs.PickStepBudget, job.Deadline, job.Avoid, out var guessed);
                job.Guessed = guessed;
            }
        }
        finally
        {
            job.Done = true;
        }
    }

    private void CancelJob()
    {
        if (_job is not { } job)
        {
            return;
        }
        job.Cancel = true;
        job.Check.CancelRequested = true;
        job.ReviveCheck.CancelRequested = true;
        _job = null;
    }

    /// <summary>Acts only on the current run of the current slot: a late completion never touches a newer run.</summary>
    private void FinishJob(StuckJob job, int run)
    {
        if (!ReferenceEquals(_job, job) || job.Run != run)
        {
            return;
        }
        _job = null;
        if (job.Cancel || job.Revision != _stateRevision || !_levelLive || _handler.IsLevelComplete() || !job.Stuck)
        {
            return;
        }
        if (job.Pick is not { } pick)
        {
            ShowRevive(FallbackRevive, job.Revision, guess: false);
            return;
        }
        ShowRevive((ReviveType)(int)pick, job.Revision, job.Guessed);
    }

    private void ShowRevive(ReviveType type, int revision, bool guess)
    {
        if (_handler.IsReviveShowing)
        {
            return;
        }
        if (_handler.IsEditorLevel)
        {
            _handler.TriggerRevive(type);
            return;
        }
        _handler.SetReviveShowing(true);
        _reviveTweenId?.Kill();
        _reviveTweenId = Tween.DelayedCall(Configs.GameConfigs.ExitSystemConfigs.OutOfExitsReviveUIDelay, () =>
        {
            _reviveTweenId = null;
            var complete = _handler.IsLevelComplete();
            if (!complete && _stateRevision == revision)
            {
                _handler.ShowRevive(type, used =>
                {
                    _reviveAvoid = guess ? _reviveAvoid | (1 << (int)used) : 0;
                    _revivingFromChecker = true;
                }, () => _revivingFromChecker = false);
                return;
            }
            _handler.SetReviveShowing(false);
            if (!complete)
            {
                OnStateChanged();
            }
        }, ignoreTimeScale: true);
    }

    /// <summary>One job slot: its solvers, the run's snapshot and results. Cancel and Done cross threads.</summary>
    private sealed class StuckJob(StuckCheck check, StuckCheck reviveCheck, StuckRevivePicker picker)
    {
        private int _cancel;
        private int _done = 1;

        public StuckCheck Check { get; } = check;

        public StuckCheck ReviveCheck { get; } = reviveCheck;

        public StuckRevivePicker Picker { get; } = picker;

        public StuckBoard? Board { get; set; }

        public int Revision { get; set; }

        public long Deadline { get; set; }

        public bool NeedsExact { get; set; }

        /// <summary>Which run of the slot this is; completions of older runs are ignored.</summary>
        public int Run { get; set; }

        public bool Cancel
        {
            get => Read(ref _cancel);
            set => Interlocked.Exchange(ref _cancel, value ? 1 : 0);
        }

        public bool Done
        {
            get => Read(ref _done);
            set => Interlocked.Exchange(ref _done, value ? 1 : 0);
        }

        public bool Stuck { get; set; }

        public StuckRevive? Pick { get; set; }

        public int Avoid { get; set; }

        public bool Guessed { get; set; }

        private static bool Read(ref int flag)
        {
            var value = Volatile.Read(ref flag);
            Interlocked.MemoryBarrier();
            return value != 0;
        }
    }
}
