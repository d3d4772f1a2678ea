/*
 * Drives StuckCheckerSystem on a real board while the test decides when background jobs run. In
 * the usual path Load sets up the level, a Frame lets the checker capture the board and queue a
 * job, the ManualJobScheduler runs it, and another Frame brings the result back. The revive then
 * counts as showing, but RecordingHandler gets the offer only after the revive delay. Tests that
 * change the board, hold back a completion or stop the level between these steps check that
 * outdated results are dropped.
 */
using QVKit.Revive;
using Tintora.Board.Core;
using Tintora.Level;
using Tintora.SmartRevive;
using Tintora.SmartRevive.Solver;
using Tintora.Tests.Game.Board;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.SmartRevive;

/// <summary>The checker on the real board hub of the headless host, its jobs run one by one by the test.</summary>
public sealed class StuckCheckerSystemTests : IDisposable
{
    /// <summary>
    /// In seconds. The tests rely on the checker waiting no longer than this and advance 0.05 more,
    /// so that they land past the limit and not on it.
    /// </summary>
    private const double ReviveDelay = 1.0;

    private readonly BlocksBoardFixture _board = new();
    private readonly ManualJobScheduler _jobs = new();
    private readonly RecordingHandler _handler;
    private readonly StuckCheckerSystem _checker;

    public StuckCheckerSystemTests()
    {
        _handler = new RecordingHandler(_board.Hub);
        _checker = new StuckCheckerSystem(_handler, new StuckCheckerConfigs(), _jobs);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// A red block walled off from its red gate: the board's own check sees a matching open gate, the solver sees
    /// that the block can never reach it. The closed blue toggle gate makes the order of exits matter.
    /// </summary>
    private static TintoraLevelData WalledOff(bool withSizeShiftingGate = false)
    {
        var toggle = Gate(Directions.Left, 0, 0, color: GameColors.Blue);
        toggle.OpeningType = ExitGateOpeningType.ToggleOpenCloseOnExit;
        toggle.IsInitiallyOpen = false;
        var level = Grid("..#..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Right, 4, 0), toggle);
        if (withSizeShiftingGate)
        {
            // Its green does not match the red block, so the board stays stuck, but the picker has
            // something other than OutOfExits to offer.
            var shifting = Gate(Directions.Up, 3, 0, 2, GameColors.Green);
            shifting.OpeningType = ExitGateOpeningType.SizeShifting;
            shifting.IsInitiallyOpen = false;
            level.With(shifting);
        }
        return level;
    }

    /// <summary>
    /// The checker is told only when the board already holds the level, since it works from the
    /// board's present state.
    /// </summary>
    private void Load(TintoraLevelData level)
    {
        _board.Load(level);
        _checker.OnLevelLoaded();
    }

    /// <summary>
    /// A frame lasts 0.01 seconds, so the few frames a test needs do not use up the revive delay.
    /// </summary>
    private void Frame() => _board.Host.RunFrames(1, 0.01);

    [Fact]
    public void Three_board_changes_in_one_frame_lead_to_one_capture_and_quick_check_in_the_late_pass()
    {
        Load(WalledOff());
        var revision = _checker.StateRevision;

        _checker.OnStateChanged();
        _checker.OnStateChanged();
        _checker.OnStateChanged();
        // Reporting a change does no checking by itself; the work waits for the frame.
        Assert.Equal(0, _checker.ChecksRun);
        Frame();

        // The revision counts each report, while the work is merged: three reports, one check and
        // one queued job.
        Assert.Equal(revision + 3, _checker.StateRevision);
        Assert.Equal(1, _checker.ChecksRun);
        Assert.Equal(1, _jobs.Pending);
    }

    [Fact]
    public void A_stuck_board_is_offered_the_picked_revive_after_the_revive_delay()
    {
        Load(WalledOff());
        Frame();
        Assert.Equal(1, _jobs.RunAll());
        // The finished job changes nothing until a frame takes its result over on the main thread.
        Frame();
        // The revive counts as showing as soon as the result is in, although the offer itself
        // still waits for the delay.
        Assert.True(_handler.IsReviveShowing);
        Assert.Empty(_handler.Shown);

        _board.Advance(ReviveDelay + 0.05);

        Assert.Equal([ReviveType.OutOfExits], _handler.Shown);
    }

    /// <summary>
    /// The offer is the picker's choice, not the fallback: the red block is walled off from its red gate, and its only
    /// way out is a switching gate now blue, which only the switching-gate revive turns red.
    /// </summary>
    [Fact]
    public void A_stuck_board_is_offered_the_picked_revive_where_it_differs_from_the_fallback()
    {
        var switching = Gate(Directions.Left, 0, 0, color: GameColors.Blue);
        switching.OpeningType = ExitGateOpeningType.ColorSwitching;
        switching.SwitchingColors = [GameColors.Blue, GameColors.Red];
        var toggle = Gate(Directions.Up, 1, 0, color: GameColors.Blue);
        toggle.OpeningType = ExitGateOpeningType.ToggleOpenCloseOnExit;
        toggle.IsInitiallyOpen = false;
        Load(Grid("..#..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Right, 4, 0), switching, toggle));
        Frame();
        _jobs.RunAll();
        Frame();
        _board.Advance(ReviveDelay + 0.05);

        // Guards the premise: if the fallback were this same type, the next assertion would say
        // nothing about the picker.
        Assert.NotEqual(StuckCheckerSystem.FallbackRevive, ReviveType.ColorSwitchingGate);
        Assert.Equal([ReviveType.ColorSwitchingGate], _handler.Shown);
    }

    [Fact]
    public void A_change_while_a_run_works_cancels_it_its_result_is_never_shown_and_a_new_check_follows()
    {
        Load(WalledOff());
        Frame();
        Assert.Equal(1, _jobs.Pending);
        var checks = _checker.ChecksRun;

        _checker.OnStateChanged();
        Frame();

        Assert.Equal(checks + 1, _checker.ChecksRun);
        Assert.Equal(2, _jobs.Pending);
        // The scheduler knows nothing of cancelling, so the outdated job is still first in the
        // queue. It runs to its end and must leave no trace; only the second job may lead to the
        // offer.
        _jobs.RunNext();
        Frame();
        Assert.False(_handler.IsReviveShowing);
        _jobs.RunNext();
        Frame();
        _board.Advance(ReviveDelay + 0.05);
        Assert.Equal([ReviveType.OutOfExits], _handler.Shown);
    }

    [Fact]
    public void A_late_completion_of_a_cancelled_run_never_touches_a_newer_run_of_the_same_slot()
    {
        Load(WalledOff());
        Frame();
        // Take hands out the work and its completion separately, so the work can be finished while
        // the completion is held back, which RunNext cannot do.
        var first = _jobs.Take();
        first.Work();
        // The slot is free again (its worker has finished) before its completion reaches the main thread.
        _checker.OnStateChanged();
        Frame();
        Assert.Equal(1, _jobs.Pending);

        // The old completion arrives while the newer job is still waiting. If it were taken for
        // the newer run's, the revive would show before that job had run.
        first.Done.SetResult();
        Frame();
        Assert.False(_handler.IsReviveShowing);
        _jobs.RunNext();
        Frame();
        Assert.True(_handler.IsReviveShowing);
    }

    [Fact]
    public void A_level_the_order_of_exits_cannot_strand_is_never_checked()
    {
        // The board of WalledOff without the toggle gate: the red block is just as shut in, but
        // the order of exits cannot matter, so the level is ruled out and changes lead to no
        // check.
        Load(Grid("..#..").With(Block(BlockShapeType.Square_1x1, 0, 0)).With(Gate(Directions.Right, 4, 0)));

        _checker.OnStateChanged();
        _board.Advance(0.1);

        Assert.False(_checker.LevelCanGetStuck);
        Assert.Equal(0, _checker.ChecksRun);
        Assert.Equal(0, _jobs.Pending);
    }

    [Fact]
    public void A_change_during_the_revive_delay_withdraws_the_offer_and_checks_again()
    {
        Load(WalledOff());
        Frame();
        _jobs.RunAll();
        Frame();
        Assert.True(_handler.IsReviveShowing);
        var checks = _checker.ChecksRun;

        _checker.OnStateChanged();
        // Goes past the moment the withdrawn offer was due. The job of the new check is left
        // unrun, so anything shown here could only come from the old result.
        _board.Advance(ReviveDelay + 0.05);

        Assert.Empty(_handler.Shown);
        Assert.False(_handler.IsReviveShowing);
        Assert.True(_checker.ChecksRun > checks);
    }

    [Fact]
    public void A_guessed_revive_that_left_the_board_stuck_is_avoided_next_and_a_player_move_forgets_it()
    {
        Load(WalledOff(withSizeShiftingGate: true));
        Frame();
        _jobs.RunAll();
        Frame();
        _board.Advance(ReviveDelay + 0.05);
        Assert.Equal([ReviveType.OutOfExits], _handler.Shown);

        // The player takes it; it changes nothing the solver needs, and the board reports the change.
        _handler.UseShown(_checker);
        // ReviveAvoid is a bit mask with one bit for each ReviveType value. With the bit of
        // OutOfExits set, the next pick passes it over and offers NoSameSizeGateFound.
        Assert.Equal(1 << (int)ReviveType.OutOfExits, _checker.ReviveAvoid);
        Frame();
        _jobs.RunAll();
        Frame();
        _board.Advance(ReviveDelay + 0.05);
        Assert.Equal([ReviveType.OutOfExits, ReviveType.NoSameSizeGateFound], _handler.Shown);

        // Takes the second offer down without using it, so the change that follows counts as the
        // player's own move and clears the mask.
        _handler.SetReviveShowing(false);
        _checker.OnStateChanged();
        Assert.Equal(0, _checker.ReviveAvoid);
    }

    [Fact]
    public void A_stopped_level_shows_nothing_afterwards()
    {
        Load(WalledOff());
        Frame();
        // The job is still queued when the level stops and runs only afterwards, so its result
        // comes for a level that is over.
        _checker.OnLevelStopped();
        _jobs.RunAll();
        _board.Advance(ReviveDelay + 0.05);

        Assert.Empty(_handler.Shown);
        Assert.False(_handler.IsReviveShowing);
    }

    [Fact]
    public void Inline_jobs_run_the_whole_check_inside_the_late_pass()
    {
        // The inline scheduler has finished the job when Run returns, so one frame covers capture,
        // decision and result. The checker of the test class is not told of this level.
        var checker = new StuckCheckerSystem(_handler, new StuckCheckerConfigs(), InlineStuckJobScheduler.Instance);
        _board.Load(WalledOff());
        checker.OnLevelLoaded();

        Frame();

        Assert.True(_handler.IsReviveShowing);
    }

    /// <summary>Runs each job only when the test says so.</summary>
    private sealed class ManualJobScheduler : IStuckJobScheduler
    {
        private readonly Queue<(Action Work, TaskCompletionSource Done)> _pending = new();

        public int Pending => _pending.Count;

        /// <summary>
        /// Only queues the work. The returned task stays open until the test completes it, so the
        /// checker sees a run in progress for as long as the test wants.
        /// </summary>
        public Task Run(Action work)
        {
            var done = new TaskCompletionSource();
            _pending.Enqueue((work, done));
            return done.Task;
        }

        public (Action Work, TaskCompletionSource Done) Take() => _pending.Dequeue();

        /// <summary>
        /// An exception in the work goes straight to the test and leaves the task incomplete.
        /// </summary>
        public void RunNext()
        {
            var (work, done) = _pending.Dequeue();
            work();
            done.SetResult();
        }

        /// <summary>
        /// Looks at the queue again after each job, so jobs queued meanwhile run too. The count
        /// lets a test check how many there were.
        /// </summary>
        public int RunAll()
        {
            var count = 0;
            while (_pending.Count > 0)
            {
                RunNext();
                count++;
            }
            return count;
        }
    }

    /// <summary>The real hub, with the offers it is asked to show recorded (no revive screen on a bare board).</summary>
    private sealed class RecordingHandler(BoardSystem hub) : IStuckCheckerHandler
    {
        /// <summary>
        /// Of the interface's members only ShowRevive stops at this class; the others pass to the
        /// hub, so whether a revive is showing remains the hub's own state.
        /// </summary>
        private readonly IStuckCheckerHandler _hub = hub;
        private (ReviveType Type, Action<ReviveType> OnUsing, Action OnUsed)? _last;

        public List<ReviveType> Shown { get; } = [];

        public bool IsLevelInPlay => _hub.IsLevelInPlay;

        public bool IsReviveShowing => _hub.IsReviveShowing;

        public bool ArePowerupsActive => _hub.ArePowerupsActive;

        public bool IsEditorLevel => _hub.IsEditorLevel;

        public bool IsLevelComplete() => _hub.IsLevelComplete();

        public void SetReviveShowing(bool showing) => _hub.SetReviveShowing(showing);

        public bool TryGameOwnCheck() => _hub.TryGameOwnCheck();

        public bool TryCaptureBoard(out StuckBoard? board) => _hub.TryCaptureBoard(out board);

        public void TriggerRevive(ReviveType type) => _hub.TriggerRevive(type);

        /// <summary>
        /// Keeps the callbacks without calling them, so an offer stays unused until UseShown.
        /// </summary>
        public void ShowRevive(ReviveType type, Action<ReviveType> onUsing, Action onUsed)
        {
            Shown.Add(type);
            _last = (type, onUsing, onUsed);
        }

        /// <summary>The player takes the last offer; the board, still stuck, reports its change.</summary>
        public void UseShown(StuckCheckerSystem checker)
        {
            // The order matters: the change is reported after onUsing, so the checker can put it
            // down to the revive and not to a player's move, and onUsed closes the use. Throws
            // when nothing has been offered yet.
            var (type, onUsing, onUsed) = _last!.Value;
            onUsing(type);
            _hub.SetReviveShowing(false);
            checker.OnStateChanged();
            onUsed();
        }
    }
}
