using System.Numerics;
using Engine.Devices;
using Tintora.Level;
using Tintora.Level.Solutions;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Level.Solutions;

[Trait("Category", "Game")]
public sealed class SolutionReplayerTests
{
    // Red at the top left must leave down the left column; blue below it has to go first, right and then up.
    private static TintoraLevelData Blocked() =>
        Grid("...", "...", "...")
            .With(Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 0, 1, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0), Gate(Directions.Up, 2, 2, color: GameColors.Blue))
            .WithRim();

    /// <summary>
    /// Drag points are in cells with centres at .5, so (0.5, 1.5) is the middle of cell (0, 1). The
    /// bend at (2.5, 1.5) takes blue under the Up gate in column 2 before it rises.
    /// </summary>
    private static readonly SolutionDrag _blueOut = new(new(0.5f, 1.5f), [new(2.5f, 1.5f), new(2.5f, 2.5f)]);
    private static readonly SolutionDrag _redOut = new(new(0.5f, 2.5f), [new(0.5f, 0.5f)]);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_replay_finishes_the_level_only_when_the_blocking_block_makes_way_first(bool blueFirst, bool completes)
    {
        using var game = new ReplayHarness();
        game.Play(Blocked());

        game.Replay(new LevelSolution(blueFirst ? [_blueOut, _redOut] : [_redOut, _blueOut]), 600);

        Assert.Equal(completes, game.Board.IsLevelCompleteReported);
        // In the failing order the blue drag still runs second and takes blue out, so the one
        // block left is red.
        Assert.Equal(completes ? 0 : 1, game.Board.Blocks.BlocksOnBoard.Count(b => !b.IsDestroyed));
        Assert.False(game.Kit.Host.Pointer.IsHeld());
        if (!completes)
        {
            // Red ran into blue and was dropped back on its own cell.
            Assert.Equal(new Vector2(0f, 2f), game.Board.Blocks.BlocksOnBoard.Single(b => !b.IsDestroyed).GetPosition());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_waits_while_the_board_takes_no_touch_and_the_level_still_completes(bool splash)
    {
        using var game = new ReplayHarness();
        game.Play(Blocked());
        var registry = game.Kit.Registry;
        if (splash)
        {
            // The splash stays up for well over the frames waited here.
            registry.LevelDifficultyIndicationSystem.ShowDifficultyScreen(QVKit.Level.LevelDifficultyType.Hard);
            game.Kit.Host.RunFrames(5);
        }
        else
        {
            game.Board.SetInputEnabled(false);
        }
        // The replayer is driven by hand here so that its state can be read between frames.
        var replayer = SolutionReplayer.ForBoard(new LevelSolution([_blueOut, _redOut]), game.Board);

        for (var frame = 0; frame < 20; frame++)
        {
            Assert.False(replayer.Advance(game.Kit.Host.Pointer));
            game.Kit.Host.Step();
        }

        Assert.False(game.Kit.Host.Pointer.IsHeld());
        // A refused Advance adds one to WaitingFrames and leaves DragIndex alone, so the first
        // drag is postponed rather than skipped.
        Assert.Equal(20, replayer.WaitingFrames);
        Assert.Equal(0, replayer.DragIndex);
        if (splash)
        {
            registry.LevelDifficultyIndicationSystem.HideDifficultyScreen();
        }
        else
        {
            game.Board.SetInputEnabled(true);
        }
        var frames = 0;
        while (!replayer.Advance(game.Kit.Host.Pointer))
        {
            Assert.True(++frames < 600, "The replay did not end.");
            game.Kit.Host.Step();
        }
        // The replay ends with the lift of the pointer, so the board gets two more frames to act
        // on the release before its flag is read.
        game.Kit.Host.RunFrames(2);
        Assert.True(game.Board.IsLevelCompleteReported);
    }

    [Fact]
    public void The_pointer_goes_down_steps_a_quarter_cell_at_most_holds_until_the_block_settles_then_lifts()
    {
        // 100 pixels a cell; the "block" trails the finger by a frame and stops two cells along.
        var pointer = new ScriptedInputSource();
        var block = new Vector2(0.5f, 0.5f);
        var finger = block;
        // The probe lambda reads the captured block variable afresh, so each Advance sees where
        // the previous loop pass left it.
        var replayer = new SolutionReplayer(
            new LevelSolution([new SolutionDrag(new(0.5f, 0.5f), [new(1.5f, 0.5f), new(1.5f, 1.2f)])]),
            p => p * 100f,
            () => new ReplayProbe(pointer.IsHeld(), block));
        var positions = new List<Vector2>();
        var heldFrames = 0;
        var done = false;
        for (var frame = 0; frame < 200 && !done; frame++)
        {
            done = replayer.Advance(pointer);
            positions.Add(pointer.PointerPosition / 100f);
            heldFrames += pointer.IsHeld() ? 1 : 0;
            // The block takes the finger position of the previous pass: a pointer at 0.75 in pass
            // 1 moves it there in pass 2. The clamp at y = 1 keeps it 0.2 short of the last
            // waypoint, so the lift cannot depend on the block reaching the finger.
            block = Vector2.Min(finger, new Vector2(1.5f, 1f));
            finger = pointer.PointerPosition / 100f;
        }

        Assert.True(done);
        Assert.True(replayer.IsDone);
        Assert.False(pointer.IsHeld());
        Assert.Equal(new Vector2(0.5f, 0.5f), positions[0]);
        // The small tolerance absorbs rounding from the trip to pixels and back.
        Assert.All(positions.Zip(positions.Skip(1)), p => Assert.InRange(Vector2.Distance(p.First, p.Second), 0f, SolutionReplayer.MaxStepCells + 1e-4f));
        // The first segment is walked in four equal steps, and the finger waits at its end before turning.
        Assert.Equal(new Vector2(0.75f, 0.5f), positions[1]);
        Assert.True(positions.Count(p => Vector2.Distance(p, new Vector2(1.5f, 0.5f)) < 1e-4f) >= 3);
        Assert.Equal(new Vector2(1.5f, 1.2f), positions[^1]);
        Assert.True(replayer.Advance(pointer));
        // The legs of 1 and 0.7 cells need four and three steps of at most 0.25; with the press
        // that gives the minimum of 8, and the rest is room for waiting.
        Assert.InRange(heldFrames, 8, 30);
    }
    [Fact]
    public void A_drag_is_pressed_only_once_the_board_reports_itself_idle()
    {
        var pointer = new ScriptedInputSource();
        // The probe captures this variable, so setting it later changes what the next Advance
        // sees.
        var idle = false;
        var replayer = new SolutionReplayer(
            new LevelSolution([new SolutionDrag(new(0.5f, 0.5f), [new(1.5f, 0.5f)])]),
            p => p * 100f,
            () => new ReplayProbe(pointer.IsHeld(), new Vector2(0.5f, 0.5f), idle));

        for (var frame = 0; frame < 5; frame++)
        {
            Assert.False(replayer.Advance(pointer));
        }

        Assert.False(pointer.IsHeld());
        Assert.Equal(5, replayer.WaitingFrames);
        idle = true;
        replayer.Advance(pointer);
        Assert.True(pointer.IsHeld());
        // The press resets the count, so it covers the current wait only.
        Assert.Equal(0, replayer.WaitingFrames);
    }

    [Fact]
    public void The_board_is_not_idle_while_a_gate_blocker_is_in_the_air()
    {
        using var game = new ReplayHarness();
        var level = Grid("...", "...", "...")
            .With(Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue))
            .With(Gate(Directions.Down, 0, 0), Gate(Directions.Up, 2, 2, color: GameColors.Blue))
            .WithRim();
        // Index 1 is the blue Up gate, the second one added. The blocker is set before Play so
        // that the board is built with it.
        level.BoardGenerationData.ExitGatesData.Gates[1].InitialBlockerType = BlockerType.MovingBlocker;
        game.Play(level);
        Assert.True(ReplayProbe.Of(game.Board).IsIdle);

        // Reporting an exit directly, with no block, sets the blocker off without playing a drag.
        game.Board.Gates.OnBlockExitedFromGate(null, 1);

        Assert.False(ReplayProbe.Of(game.Board).IsIdle);
        game.Kit.Host.RunUntil(() => ReplayProbe.Of(game.Board).IsIdle, 120, "The blocker's landing");
    }
}
