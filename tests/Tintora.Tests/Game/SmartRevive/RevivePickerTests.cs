/*
 * Tests how StuckRevivePicker chooses a revive for a stuck board. Most tests sketch a tiny board
 * on which the effect of each revive can be worked out by hand, then go through Pick, which tries
 * the revives in the order of _order. Others call TryRevive or ApplyRevive directly to look at a
 * single revive. Beside the pick itself, the guessed flag matters: it separates a revive proved to
 * open an exit from one chosen without proof.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;
using static Tintora.SmartRevive.Solver.StuckRevivePicker;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class RevivePickerTests
{
    /// <summary>
    /// The order is part of what is tested: an earlier revive wins over a later one, so moving
    /// entries can change the expected picks.
    /// </summary>
    private static readonly StuckRevive[] _order =
    [
        StuckRevive.OutOfExits, StuckRevive.ExitBlocked, StuckRevive.NoSameSizeGateFound, StuckRevive.ColorSwappingGate,
        StuckRevive.ColorSwitchingGate, StuckRevive.ToggleBlock, StuckRevive.ColorSwapBlock,
    ];

    private static StuckRevivePicker Picker(StuckCheck check) => new(check, new ExitWitness(), 20000);

    /// <summary>
    /// avoid is a bit mask with bit (int)revive set for each revive to pass over, and the default
    /// deadline of long.MaxValue is never reached. Without a check argument each call gets a fresh
    /// StuckCheck.
    /// </summary>
    private static StuckRevive? Pick(StuckBoard board, out bool guessed, int avoid = 0, int budget = 30000, StuckCheck? check = null, long deadline = long.MaxValue) =>
        Picker(check ?? new StuckCheck()).PickRevive(board, _order, budget, deadline, avoid, out guessed);

    [Fact]
    public void The_first_revive_whose_trial_proves_an_exit_is_picked_and_no_later_one_is_tried()
    {
        // A closed toggle gate in front of the red block; the grey block on the other gate's line does not matter.
        var board = SolverSketch.Board("A..").Block('A', GameColors.Red)
            .Gate(Directions.Left, 0, 0, 0, tweak: g => { g.IsToggle = true; g.Open = false; })
            .Gate(Directions.Right, 2, 0, 0, GameColors.Blue, g => { g.HasMover = true; g.MoverCanLand = true; }).Build();
        // The written form is compared after the pick to show that trying revives leaves the
        // caller's board as it was.
        var before = StuckBoardJson.Write(board);

        Assert.Equal(StuckRevive.OutOfExits, Pick(board, out var guessed));
        Assert.False(guessed);
        Assert.Equal(before, StuckBoardJson.Write(board));
    }

    [Fact]
    public void Exit_blocked_moves_every_mover_one_landing_gate_on_and_without_movers_changes_nothing()
    {
        var board = SolverSketch.Board("A..").Block('A', GameColors.Red)
            .Gate(Directions.Left, 0, 0, 0, tweak: g => { g.HasMover = true; g.MoverCanLand = true; })
            .Gate(Directions.Up, 0, 0, 2, GameColors.Blue, g => g.MoverCanLand = true).Build();

        // ApplyRevive edits the board it is given, which is why the gates are read from the same
        // board afterwards.
        Assert.True(ApplyRevive(board, StuckRevive.ExitBlocked));
        // The mover leaves gate 0 for gate 1, the other gate where a mover can land.
        Assert.Equal([false, true], board.Gates.Select(g => g.HasMover));
        var bare = SolverSketch.Board("A..").Block('A', GameColors.Red).Gate(Directions.Left, 0, 0, 0).Build();
        var budget = 100;
        Assert.Equal(ReviveOutcome.Unchanged, Picker(new StuckCheck()).TryRevive(bare, StuckRevive.ExitBlocked, ref budget, long.MaxValue));
    }

    [Fact]
    public void With_out_of_exits_avoided_and_both_it_and_exit_blocked_unproved_exit_blocked_is_guessed()
    {
        // The corridor board only the exact search can tell, with a closed toggle gate and a mover on gates that do not help.
        var board = SolverSketch.Board("####", "A.B.", "####").Block('A', GameColors.Red, StuckAxis.Horizontal)
            .Gate(Directions.Right, 3, 1, 1)
            .Gate(Directions.Left, 0, 1, 1, GameColors.Blue, g => { g.IsToggle = true; g.Open = false; })
            .Gate(Directions.Up, 2, 0, 0, GameColors.Green, g => { g.HasMover = true; g.MoverCanLand = true; }).Build();
        // The fixed clock reads 1000 against a deadline of 0, so time has run out before the first
        // trial and the outcome does not depend on the machine's speed.
        var check = new StuckCheck { Clock = () => 1000 };

        // No steps for an exact search and the deadline already passed: no proof either way.
        var pick = Pick(board, out var guessed, avoid: 1 << (int)StuckRevive.OutOfExits, budget: 0, check: check, deadline: 0);

        Assert.Equal(StuckRevive.ExitBlocked, pick);
        Assert.True(guessed);
    }

    [Fact]
    public void When_only_the_pair_of_a_switching_gate_and_a_toggle_block_proves_an_exit_the_first_of_the_pair_is_picked()
    {
        // Two obstacles at once: the gate shows blue while the block is red, and the block may not
        // exit. Switching the gate to SwapColors[1], red, leaves CanExit false; toggling the block
        // leaves the gate blue. Either alone is StillStuck, and both together open the exit.
        var board = SolverSketch.Board("A..").Block('A', GameColors.Red, tweak: b => { b.IsToggleBlock = true; b.CanExit = false; })
            .Gate(Directions.Left, 0, 0, 0, GameColors.Blue, g => { g.IsColorSwitch = true; g.SwapColors = [GameColors.Blue, GameColors.Red]; g.SwitchNextIndex = 1; }).Build();
        var budget = 100;
        // Each trial gets its own clone so that both start from the same board, while the budget
        // is passed on by reference from the first to the second.
        Assert.Equal(ReviveOutcome.StillStuck, Picker(new StuckCheck()).TryRevive(board.Clone(), StuckRevive.ColorSwitchingGate, ref budget, long.MaxValue));
        Assert.Equal(ReviveOutcome.StillStuck, Picker(new StuckCheck()).TryRevive(board.Clone(), StuckRevive.ToggleBlock, ref budget, long.MaxValue));

        Assert.Equal(StuckRevive.ColorSwitchingGate, Pick(board, out var guessed));
        Assert.False(guessed);
    }

    [Fact]
    public void A_board_no_revive_applies_to_gets_no_pick_as_a_guess_and_a_cancelled_pick_none_without()
    {
        var board = SolverFixtures.Load("quick-pocket-stuck");

        Assert.Null(Pick(board, out var guessed));
        // No pick still counts as a guess here, as no proof was reached; only the cancelled pick
        // below reports false.
        Assert.True(guessed);
        // The board used with this check has a closed toggle gate that OutOfExits would open, so
        // the null comes from the cancellation and not from a lack of revives.
        var cancelled = new StuckCheck { CancelRequested = true };
        Assert.Null(Pick(SolverSketch.Board("A..").Block('A', GameColors.Red).Gate(Directions.Left, 0, 0, 0, tweak: g => { g.IsToggle = true; g.Open = false; }).Build(),
            out guessed, check: cancelled));
        Assert.False(guessed);
    }

    [Fact]
    public void A_colour_swap_revive_turns_the_blocks_colours_round_on_a_new_stack()
    {
        var board = SolverSketch.Board("A..").Block('A', GameColors.Blue, tweak: b => { b.IsColorSwappingBlock = true; b.ExitColorStack = [GameColors.Blue, GameColors.Red]; })
            .Gate(Directions.Left, 0, 0, 0).Build();
        var clone = board.Clone();

        Assert.True(ApplyRevive(clone, StuckRevive.ColorSwapBlock));

        Assert.Equal(GameColors.Red, clone.Blocks[0].Color);
        Assert.Equal([GameColors.Red, GameColors.Blue], clone.Blocks[0].ExitColorStack);
        // The candidate gates must follow the new colour: once the block is red, gate 0 is one it
        // can leave by.
        Assert.Equal([0], clone.Blocks[0].CandidateGateIndices);
        // The source board keeps its order, so the clone's stack was replaced and not reversed in
        // place.
        Assert.Equal([GameColors.Blue, GameColors.Red], board.Blocks[0].ExitColorStack);
    }
}
