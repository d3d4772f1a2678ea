/*
 * Tests the editor's Check command with the real stuck checker: a level is opened, the check
 * started, and frames are run until a verdict appears in the editor and on the bar. Most boards
 * come from the shipped play-test sample, edited as JSON to give a block no way out. HeldScheduler
 * replaces the job scheduler in one test to hold the exact decision back, so that the time while
 * it is pending can be observed.
 */
using Newtonsoft.Json.Linq;
using Tintora.Level;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.SmartRevive;
using Tintora.Tests.Game.SmartRevive;
using static Tintora.SmartRevive.Solver.StuckCheck;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>Check in the editor on the shipped game: the real stuck checker on the board's start, its verdict on the bar's line.</summary>
[Trait("Category", "Game")]
public sealed class EditorCheckTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorMode Editor => _editor.Editor;

    /// <summary>
    /// Converts the record to the editor's form and hands it to the bar directly, without a file or
    /// the load window.
    /// </summary>
    private void Open(TintoraLevelData record, string name) =>
        Editor.TopHud!.LevelSelected(TintoraEditorLevelDataBuilder.Build(record, _editor.Service.LevelFlipperHorizontal, name)!);

    private static TintoraLevelData Read(string json) => LevelRecordLoader.FromConfigs(Blocks).Read(json, "fixture");

    private StuckVerdict CheckAndWait()
    {
        Editor.TopHud!.CheckLevel();
        // Waits at most 600 frames for a verdict. It relies on an earlier verdict being cleared
        // before the wait begins; otherwise a second check in the same test would return the first
        // one's answer.
        _editor.Kit.Host.RunUntil(() => Editor.LastVerdict is not null, 600, "the check's verdict");
        return Editor.LastVerdict!.Value;
    }

    /// <summary>The shipped sample with one block left, red, and one gate left, blue.</summary>
    private static TintoraLevelData RedBlockBlueGate()
    {
        var root = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json")));
        var board = root["BoardGenerationData"]!;
        var block = board["BlocksCreationData"]!["Blocks"]![0]!;
        // The colours are changed before the block goes into the new array: the token still
        // belongs to the old one, so Json.NET puts a copy into the new array and later edits here
        // would be lost.
        block["Colors"] = new JArray("Red");
        board["BlocksCreationData"]!["Blocks"] = new JArray(block);
        var gate = board["ExitGatesData"]!["Gates"]![0]!;
        // A block holds a list of colours, a gate a single one. Red against Blue leaves the block
        // without a gate that takes it.
        gate["Color"] = "Blue";
        board["ExitGatesData"]!["Gates"] = new JArray(gate);
        return Read(root.ToString());
    }

    [Fact]
    public void A_red_block_whose_only_gate_is_blue_reads_stuck_and_level_one_not_stuck()
    {
        Open(RedBlockBlueGate(), "red-blue");
        Assert.Equal(StuckVerdict.Stuck, CheckAndWait());
        Assert.Equal("Stuck · Red block at 1,3 has no gate it can leave by", Editor.TopHud!.ShownProblem);

        // Opened in the same editor, so this also shows that the first verdict and its note do not
        // linger.
        Open(LevelRecordLoader.FromConfigs(Blocks).Load(Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-01.json")), "level-01");
        Assert.Equal(StuckVerdict.NotStuck, CheckAndWait());
        Assert.Equal("NotStuck", Editor.TopHud.ShownProblem);
    }

    /// <summary>The sample's blue block as shipped, too tall for its one-cell gate, or green where no gate is green.</summary>
    [Theory]
    [InlineData("a fitting gate", "Square_1x1", "Blue", null)]
    [InlineData("gates too small", "Rectangle_1x2", "Blue", "Blue block at 3,1 has no gate it can leave by")]
    [InlineData("no gate of that colour", "Square_1x1", "Green", "Green block at 3,1 has no gate it can leave by")]
    public void The_verdict_names_a_block_that_has_no_gate_it_can_leave_by(string why, string shape, string colour, string? named)
    {
        var root = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json")));
        // The second block of the sample is the blue one, which the bar reports at 3,1.
        var block = root["BoardGenerationData"]!["BlocksCreationData"]!["Blocks"]![1]!;
        block["ShapeType"] = shape;
        block["Colors"] = new JArray(colour);
        Open(Read(root.ToString()), "colour");

        var verdict = CheckAndWait();

        // The verdict's own value is not fixed here; the expected line is built from whatever came
        // back, so only the naming of the block is tested.
        Assert.True((named is null ? verdict.ToString() : $"{verdict} · {named}") == Editor.TopHud!.ShownProblem, $"{why}: {Editor.TopHud.ShownProblem}");
        Assert.Equal(named is null ? [] : [named], Editor.LastCheckNotes);
    }

    [Fact]
    public void The_exact_decision_runs_off_the_frame_and_its_verdict_comes_back_on_it()
    {
        var held = new HeldScheduler();
        // Has to be in place before the check starts, since that is when the work is handed over.
        Editor.CheckScheduler = held;
        var file = Path.Combine(SlidingBlockLevelTests.Folder, "solvable-7x7-b12-m15-p278689.json");
        Open(LevelRecordLoader.FromConfigs(Blocks).Load(file), "sliding");
        var frames = _editor.Kit.Host.Clock.FrameCount;

        Editor.TopHud!.CheckLevel();
        // The work is held, so these frames show that the game keeps running and the bar keeps its
        // waiting text meanwhile.
        _editor.Kit.Host.RunFrames(30);

        // A board the quick check can settle alone would never reach the scheduler, and the test
        // would prove nothing about threads.
        Assert.True(held.Called, "the quick check settled the board: no exact decision ran");
        Assert.False(Editor.RunningCheck!.IsCompleted);
        Assert.Equal("Checking…", Editor.TopHud.ShownProblem);
        Assert.True(_editor.Kit.Host.Clock.FrameCount >= frames + 30);

        held.ReleaseAndWait();
        // The work is done by now, but the verdict is published on a game frame, so some frames
        // must still run before it can be read.
        _editor.Kit.Host.RunUntil(() => Editor.LastVerdict is not null, 60, "the check's verdict");
        Assert.Equal(StuckVerdict.NotStuck, Editor.LastVerdict);
        // The sliding-block board's blue blocks are obstacles no gate takes: the line names them beside the verdict.
        Assert.StartsWith("NotStuck · Blue block at ", Editor.TopHud.ShownProblem);
        Assert.NotEqual(Environment.CurrentManagedThreadId, held.WorkThread);
    }

    [Fact]
    public void A_check_leaves_the_game_s_smart_revive_and_board_alone()
    {
        var smartRevive = (SmartReviveSystem)_editor.Kit.Registry.SmartReviveSystem;
        // Kept by reference: the check must bring its own checker and not exchange the one the
        // game's revive uses.
        var before = smartRevive.StuckChecker;
        Open(RedBlockBlueGate(), "red-blue");

        CheckAndWait();
        _editor.Kit.Host.RunFrames(2);

        Assert.Same(before, smartRevive.StuckChecker);
        // Inactive objects are searched too, so a hidden offstage board left over from the check
        // is found; one already destroyed does not count.
        Assert.DoesNotContain(_editor.Kit.Host.Runtime.Scenes.FindComponents<Tintora.Board.Core.BoardSystem>(includeInactive: true),
            b => !b.IsDestroyed && b.IsOffstage);
    }

    [Fact]
    public void A_board_with_nothing_painted_is_not_checked_and_the_bar_says_so()
    {
        Editor.TopHud!.CheckLevel();

        // No task means the empty board was turned away before any work began, not checked and
        // then reported.
        Assert.Null(Editor.RunningCheck);
        Assert.Equal("Paint at least one cell first.", Editor.TopHud.ShownProblem);
    }

    /// <summary>Holds the work until released, then runs it on a worker.</summary>
    private sealed class HeldScheduler : IStuckJobScheduler
    {
        /// <summary>
        /// With asynchronous continuations, SetResult only queues what waits on the gate and does
        /// not run it on the thread that opens it.
        /// </summary>
        private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly ManualResetEventSlim _done = new();

        public bool Called { get; private set; }

        public int WorkThread { get; private set; }

        /// <summary>
        /// Returns at once with a task that ends when the work has run, so the editor sees an
        /// unfinished check until the gate opens.
        /// </summary>
        public Task Run(Action work)
        {
            Called = true;
            return _gate.Task.ContinueWith(_ =>
            {
                // Stored before the event is set, so a caller that has waited on the event reads
                // the finished value.
                WorkThread = Environment.CurrentManagedThreadId;
                try
                {
                    work();
                }
                finally
                {
                    // Set even when the work throws; otherwise ReleaseAndWait would block for ever
                    // instead of letting the test fail.
                    _done.Set();
                }
            }, TaskScheduler.Default);
        }

        /// <summary>Lets the work run on its worker and waits (off the game's frames) until it has.</summary>
        public void ReleaseAndWait()
        {
            // Works once per instance, as a second SetResult throws. Run must have been called
            // before, or the event below is never set.
            _gate.SetResult();
            // An event, not the task: waiting on the task could run the work inline on this, the game's thread.
            _done.Wait();
        }
    }
}
