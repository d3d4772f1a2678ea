/*
 * Covers the rules in StuckMechanics that change a board between exits, and those that tell
 * whether the order of exits can matter. The advance methods alter the gates in place, so each
 * test builds a small board, calls one step and reads the gates back. Swapping colours also
 * changes which gates a block may use, so the candidate lists are checked along with the gates.
 * The last test fixes which parts of a cloned board are shared.
 */
using Tintora.Level;
using Tintora.SmartRevive.Solver;

namespace Tintora.Tests.Game.SmartRevive;

public sealed class MechanicsTests
{
    /// <summary>
    /// A gate that a mover can land on, empty unless told otherwise.
    /// </summary>
    private static StuckGate Landing(bool mover = false) => new() { MoverCanLand = true, HasMover = mover };

    [Fact]
    public void Two_movers_and_one_landing_gate_both_end_on_it()
    {
        // The mover on gate 2 wraps past gate 0, which takes no landing, and reaches gate 1 as the
        // other one does. HasMover is a flag, so two arrivals leave a single mover.
        var board = new StuckBoard { Gates = [new StuckGate { HasMover = true }, Landing(), new StuckGate { HasMover = true }] };

        StuckMechanics.AdvanceGateMovers(board);

        Assert.Equal([false, true, false], board.Gates.Select(g => g.HasMover));
    }

    [Fact]
    public void A_mover_on_a_landing_gate_hops_to_the_next_one_round_the_list()
    {
        // The search starts after the mover's own gate, wraps from index 2 to 0 and stops there.
        // Being able to land where it already is does not hold the mover back.
        var board = new StuckBoard { Gates = [Landing(), new StuckGate(), Landing(mover: true)] };

        StuckMechanics.AdvanceGateMovers(board);

        Assert.Equal([true, false, false], board.Gates.Select(g => g.HasMover));
    }

    [Fact]
    public void Without_a_landing_gate_movers_stay()
    {
        // With nowhere to land, the mover keeps its gate instead of vanishing.
        var board = new StuckBoard { Gates = [new StuckGate { HasMover = true }, new StuckGate()] };

        StuckMechanics.AdvanceGateMovers(board);

        Assert.Equal([true, false], board.Gates.Select(g => g.HasMover));
    }

    [Theory]
    [InlineData(new GameColors[0], 1, 1)]
    [InlineData(new[] { GameColors.Blue }, 1, 1)]
    [InlineData(new[] { GameColors.Green }, 1, 2)]
    [InlineData(new[] { GameColors.Red, GameColors.Green }, 2, 0)]
    public void The_next_switch_colour_is_the_first_usable_one_after_the_start(GameColors[] usable, int start, int expected)
    {
        var gate = new StuckGate { SwapColors = [GameColors.Red, GameColors.Blue, GameColors.Green], IsColorSwitch = true };

        // The search begins one past the start and wraps: from 2 with red and green usable it
        // gives 0, not 2. The start itself comes last, so blue from 1 gives 1, and with nothing
        // usable the index also stays at 1.
        Assert.Equal(expected, StuckMechanics.FindNextSwitchIndex(gate, start, usable.ToHashSet()));
    }

    [Fact]
    public void Swapping_gates_turn_one_colour_on_and_the_candidate_lists_follow()
    {
        var board = SolverSketch.Board("A.").Block('A', GameColors.Blue)
            .Gate(Directions.Left, 0, 0, 0, tweak: g => g.SwapColors = [GameColors.Red, GameColors.Blue]).Build();
        // The gate still shows red, so the blue block has no candidate yet; the entry found later
        // can only come from the swap.
        Assert.Empty(board.Blocks[0].CandidateGateIndices);

        StuckMechanics.AdvanceSwappingGates(board, board.Blocks);

        Assert.Equal((1, GameColors.Blue), (board.Gates[0].SwapIndex, board.Gates[0].Color));
        Assert.Equal([0], board.Blocks[0].CandidateGateIndices);
    }

    /// <summary>
    /// Each name selects a case in the test's switch. The plain board has no case and stays
    /// unchanged, as the baseline that must not strand.
    /// </summary>
    public static TheoryData<string, bool> StrandBoards() => new()
    {
        { "plain", false },
        { "bomb", true },
        { "toggle gate", true },
        { "bracket", true },
        { "mover", true },
        { "immovable two-colour block", true },
    };

    [Theory]
    [MemberData(nameof(StrandBoards))]
    public void The_order_of_exits_matters_only_with_an_order_mechanic(string kind, bool strands)
    {
        var board = SolverSketch.Board("AB.").Block('A', GameColors.Red).Block('B', GameColors.Blue).Gate(Directions.Right, 2, 0, 0).Build();
        switch (kind)
        {
            case "bomb":
                board.Blocks[1].IsBomb = true;
                break;
            case "toggle gate":
                board.Gates[0].IsToggle = true;
                break;
            case "bracket":
                // The counter is already zero, so the mere presence of a bracket counts.
                board.Blocks[0].Brackets = [new StuckBracket { ChildA = 0, ChildB = 1, Counter = 0 }];
                break;
            case "mover":
                board.Gates[0].HasMover = true;
                break;
            case "immovable two-colour block":
                // Both changes belong to one case: the block cannot move and has a second colour
                // to shed.
                board.Blocks[1].Axis = StuckAxis.None;
                board.Blocks[1].ExitColorStack = [GameColors.Blue, GameColors.Red];
                break;
        }

        Assert.Equal(strands, StuckMechanics.ExitOrderCanStrand(board));
    }

    [Fact]
    public void A_bomb_hidden_in_a_crate_counts_as_an_order_mechanic()
    {
        // The crate is no bomb itself, so the check has to look into its child blocks.
        var crate = new StuckBlock { IsUnbrokenWood = true, ChildBlocks = [new StuckBlock { IsBomb = true }] };

        Assert.True(StuckMechanics.HasOrderMechanic(crate));
        Assert.False(StuckMechanics.HasOrderMechanic(new StuckBlock { IsBomb = true, Removed = true }));
    }

    [Fact]
    public void A_clone_shares_the_grid_but_not_the_block_gate_or_child_records()
    {
        var board = SolverSketch.Board("AB.").Gate(Directions.Right, 2, 0, 0).Build();
        // A child record is added so that the copy is tested one level below the block as well.
        board.Blocks[0].ConnectedChildren = [new StuckGroupChild()];

        var clone = board.Clone();
        clone.Gates[0].Open = false;
        clone.Blocks[0].ConnectedChildren![0].Exited = true;
        clone.Blocks[1].StartCol = 2;

        // The colour grid is the same array in both boards, as are a block's cells further down,
        // so a write to either through the clone would also change the source board.
        Assert.Same(board.CellColor, clone.CellColor);
        Assert.True(board.Gates[0].Open);
        Assert.False(board.Blocks[0].ConnectedChildren![0].Exited);
        Assert.Equal(1, board.Blocks[1].StartCol);
        Assert.Same(board.Blocks[1].Cells, clone.Blocks[1].Cells);
    }
}
