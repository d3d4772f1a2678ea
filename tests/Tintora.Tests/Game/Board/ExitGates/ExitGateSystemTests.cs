/*
 * Exercises the system that decides which exit gate, if any, takes a block, and the broadcast it
 * sends when blocks leave. Each test loads a small level into a BlocksBoardFixture, then questions
 * Hub.Gates about the entries of _board.Blocks and _board.Gates. xUnit creates a new instance of
 * the class for each test case, so a loaded board is not shared between cases and Dispose takes it
 * down after each one.
 */
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates;

public sealed class ExitGateSystemTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Returns the record it has just marked, so the call can stand inside With(...) next to an
    /// unmarked gate.
    /// </summary>
    private static ExitGateCreationData Striped(ExitGateCreationData gate)
    {
        gate.TextureType = BlockTextureType.Stripe;
        return gate;
    }

    [Fact]
    public void Of_two_open_matching_gates_the_earlier_in_the_list_wins()
    {
        // The block in the corner touches both gates: the Left gate spans rows 0 and 1, the Down
        // gate columns 0 to 2. Only list order is left to decide between them.
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 0, 0))
            .With(Gate(Directions.Left, 0, 0, 2), Gate(Directions.Down, 0, 0, 3)));

        Assert.True(_board.Hub.Gates.CanBlockExit(_board.Blocks[0], out var gate));
        Assert.Same(_board.Gates[0], gate);
    }

    [Theory]
    [InlineData(BlockTextureType.Stripe, false, false)]
    [InlineData(BlockTextureType.Stripe, true, true)]
    [InlineData(BlockTextureType.None, true, true)]
    [InlineData(BlockTextureType.None, false, true)]
    public void A_striped_block_needs_a_striped_gate_and_a_plain_block_takes_either(BlockTextureType blockTexture, bool stripedGate, bool leaves)
    {
        var block = Block(BlockShapeType.Square_1x1, 1, 0);
        block.TextureType = blockTexture;
        var gate = Gate(Directions.Down, 0, 0, 3);
        // The block at column 1 lies well inside the gate's columns 0 to 2, so texture alone
        // decides. The hub's answer and the static rule must then agree in each row.
        _board.Load(Grid("...", "...").With(block).With(stripedGate ? Striped(gate) : gate));

        Assert.Equal(leaves, _board.Hub.Gates.CanBlockExit(_board.Blocks[0], out _));
        Assert.Equal(leaves, ExitGateSystem.DoesColorAndTextureMatch(_board.Blocks[0], _board.Gates[0]));
    }

    [Fact]
    public void A_block_of_another_colour_is_refused()
    {
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue)).With(Gate(Directions.Down, 0, 0, 3)));

        Assert.False(_board.Hub.Gates.CanBlockExit(_board.Blocks[0], out var gate));
        // A refusal also clears the out gate, so a caller cannot pick up a gate that did not
        // accept the block.
        Assert.Null(gate);
    }

    [Fact]
    public void A_gate_with_a_blocker_on_it_never_accepts_a_block_or_draws_its_suction()
    {
        var blocked = Gate(Directions.Down, 0, 0, 3);
        blocked.InitialBlockerType = BlockerType.MovingBlocker;
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 0)).With(blocked));

        Assert.Same(_board.Gates[0], Assert.Single(_board.Hub.Gates.Blockers).OccupiedGate);
        // The gate's own check still says yes, because it does not look at blockers. The refusal
        // comes from the system, so code that wants the full answer has to ask Hub.Gates and not
        // the gate.
        Assert.True(_board.Gates[0].CanBlockExit(_board.Blocks[0]));
        Assert.False(_board.Hub.Gates.CanBlockExit(_board.Blocks[0], out _));
        Assert.False(_board.Hub.Gates.CanStartSuction(_board.Blocks[0], 2f, out _));
    }

    [Theory]
    [InlineData(Directions.Down, 3, BlockShapeType.Rectangle_3x1, true)]
    [InlineData(Directions.Down, 2, BlockShapeType.Rectangle_3x1, false)]
    [InlineData(Directions.Left, 2, BlockShapeType.Rectangle_3x1, true)]
    [InlineData(Directions.Left, 2, BlockShapeType.Rectangle_1x3, false)]
    public void The_fit_rule_compares_the_width_across_the_gate_with_its_size(Directions side, int size, BlockShapeType shape, bool fits)
    {
        _board.Load(Grid("...", "...", "...").With(Gate(side, 0, 0, size)));
        // Only the shape table and the gate are compared, so no block is placed. A Down gate
        // measures the shape's columns, so a 3x1 needs size 3; a Left gate measures its rows, so
        // the same 3x1 passes size 2 while a 1x3 does not.
        var table = ShippedBoardContent.GameConfigs.BlockSystemConfigs.GetShapeData(shape).ShapeTable;

        Assert.Equal(fits, ExitGateSystem.CanBlockFitThroughGate(table, _board.Gates[0], useConfiguredSize: false));
    }

    [Fact]
    public void An_exit_broadcast_reaches_every_active_gate_state_and_tells_the_gate_used()
    {
        _board.Load(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 0, 0, 3), Gate(Directions.Up, 0, 1, 3)));
        var states = _board.Gates.Select(g =>
        {
            var state = new CountingGateState();
            // The counting states replace the real ones after loading, so they record just the two
            // broadcasts below.
            g.GateState = state;
            return state;
        }).ToArray();

        _board.Hub.Gates.OnBlockExitedFromGate(_board.Gates[1], 2);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);

        // Both states add up the block counts, 2 + 1 = 3, whichever gate was used. The gate named
        // in the first call counts one exit through itself, although two blocks were reported; the
        // null call names no gate and adds nothing there.
        Assert.Equal([3, 3], states.Select(s => s.Exits));
        Assert.Equal([0, 1], states.Select(s => s.ThroughThisGate));
    }
}
