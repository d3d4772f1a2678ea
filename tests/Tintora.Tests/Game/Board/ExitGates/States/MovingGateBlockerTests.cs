/*
 * Checks blockers that travel along the gates of the rim. Loading a level with a blocker sorts its
 * gates along the movement direction, so tests address them by rim position or by Direction and
 * not by the order of the records. An exit event or an accepted revive starts a hop: OccupiedGate
 * changes at once, while the movement and the input lock last until the blocker lands, which the
 * tests reach with Advance.
 */
using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.States;

public sealed class MovingGateBlockerTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Two blocks stay on the board because a revive moves no blocker once the blocks are gone.
    /// </summary>
    private static TintoraLevelData Board(BlockerMovementDirection direction, params ExitGateCreationData[] gates)
    {
        var level = Grid("....", "....", "....", "....").With(Block(BlockShapeType.Square_1x1, 1, 1), Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue))
            .With(gates).WithRim();
        level.BoardGenerationData.ExitGatesData.BlockerMovementDirection = direction;
        return level;
    }

    /// <summary>
    /// Fails unless the level holds exactly one blocker, so the test with two reads the Blockers
    /// list itself.
    /// </summary>
    private MovingGateBlocker Blocker => Assert.IsType<MovingGateBlocker>(Assert.Single(_board.Hub.Gates.Blockers));

    [Theory]
    [InlineData(BlockerMovementDirection.Clockwise, new[] { Directions.Up, Directions.Right, Directions.Down, Directions.Left })]
    [InlineData(BlockerMovementDirection.AntiClockwise, new[] { Directions.Left, Directions.Down, Directions.Right, Directions.Up })]
    public void A_level_with_a_blocker_keeps_its_gates_in_rim_order(BlockerMovementDirection direction, Directions[] order)
    {
        // The records come in as Down, Left, Up, Right. Clockwise order starts at Up, and
        // anticlockwise is its exact reverse, starting at Left.
        _board.Load(Board(direction, Gate(Directions.Down, 2, 0), Gate(Directions.Left, 0, 1).WithBlocker(), Gate(Directions.Up, 1, 3), Gate(Directions.Right, 3, 2)));

        Assert.Equal(order, _board.Gates.Select(g => g.Direction));
    }

    [Fact]
    public void Gates_on_one_side_follow_the_rim_clockwise()
    {
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Right, 3, 1), Gate(Directions.Up, 2, 3), Gate(Directions.Right, 3, 3).WithBlocker(),
            Gate(Directions.Up, 0, 3)));

        // Clockwise means rising x along the top, 0 then 2, and falling y along the right side, 3
        // then 1.
        Assert.Equal([new Vector2Int(0, 3), new Vector2Int(2, 3), new Vector2Int(3, 3), new Vector2Int(3, 1)], _board.Gates.Select(g => g.TilePosition));
    }

    [Fact]
    public void A_blocker_on_the_last_candidate_hops_to_the_first_and_one_on_a_toggle_gate_to_the_first_candidate()
    {
        // Rim order: A (Up), the toggle gate (Right), B (Down), C (Left).
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Up, 1, 3), GateRecords.Toggle(Directions.Right, 3, 2, open: true),
            Gate(Directions.Down, 2, 0), Gate(Directions.Left, 0, 1).WithBlocker()));
        var gates = _board.Gates;
        var system = _board.Hub.Gates;

        // From the last gate the search wraps round to the first. The toggle gate is no candidate
        // and has no place in the sequence, so a blocker standing there starts at A and not at B,
        // the next gate on the rim. From A the toggle gate is passed over and B follows.
        Assert.Same(gates[0], system.GetNextExitGateForBlocker(gates[3]));
        Assert.Same(gates[0], system.GetNextExitGateForBlocker(gates[1]));
        Assert.Same(gates[2], system.GetNextExitGateForBlocker(gates[0]));
        system.OnBlockExitedFromGate(null, 1);
        Assert.Same(gates[0], Blocker.OccupiedGate);
    }

    [Fact]
    public void During_a_hop_the_destination_already_refuses_exits_the_gate_left_takes_them_and_dragging_is_off_until_it_lands()
    {
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Down, 0, 0, 2).WithBlocker(), Gate(Directions.Up, 0, 3, 2)));
        // Looked up by side, since loading has reordered the gates.
        var (down, up) = (_board.Gates.Single(g => g.Direction == Directions.Down), _board.Gates.Single(g => g.Direction == Directions.Up));
        Assert.True(_board.Hub.Gates.HasAdditionalBlocker(down));
        Assert.True(_board.Hub.InputEnabled);

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);

        Assert.True(Blocker.IsMoving);
        // Occupancy moves at the start of the hop, so the destination is closed and the gate left
        // behind is free before the blocker has arrived.
        Assert.True(_board.Hub.Gates.HasAdditionalBlocker(up));
        Assert.False(_board.Hub.Gates.HasAdditionalBlocker(down));
        Assert.False(_board.Hub.InputEnabled);
        Assert.True(_board.Hub.Gates.AreBlockersMoving);
        _board.Advance(1);
        Assert.False(Blocker.IsMoving);
        Assert.True(_board.Hub.InputEnabled);
        // Landing makes the blocker a child of its new gate.
        Assert.Same(up.Transform, Blocker.Transform.Parent);
    }

    [Fact]
    public void A_landing_does_not_hand_the_input_back_to_a_board_that_switched_it_off_meanwhile()
    {
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Down, 0, 0, 2).WithBlocker(), Gate(Directions.Up, 0, 3, 2)));

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        // Input is already off for the hop when the board switches it off for its own reasons. The
        // landing may end only its own hold; setting the input on without a check would override
        // the board.
        _board.Hub.SetInputEnabled(false);
        _board.Advance(1);

        Assert.False(_board.Hub.InputEnabled);
    }

    [Fact]
    public void A_blocker_three_cells_wide_settles_at_one_cell_on_a_one_cell_gate()
    {
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Down, 0, 0, 3).WithBlocker(), Gate(Directions.Up, 1, 3, 1)));
        // The weight runs from 100 at three cells down to 0 at one cell, and follows the size of
        // the gate the blocker lands on.
        Assert.Equal(100f, Blocker.WidthWeight);

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(1);

        Assert.Equal(0f, Blocker.WidthWeight);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_accepted_revive_moves_every_blocker_once_while_blocks_are_on_the_board(bool blocksLeft, int hops)
    {
        _board.Load(Board(BlockerMovementDirection.Clockwise, Gate(Directions.Down, 0, 0).WithBlocker(), Gate(Directions.Up, 1, 3).WithBlocker(),
            Gate(Directions.Left, 0, 1)));
        // ToArray takes a snapshot. Without it the query would run after the revive and return the
        // new gates as the old ones.
        var before = _board.Hub.Gates.Blockers.Select(b => b.OccupiedGate).ToArray();
        if (!blocksLeft)
        {
            _board.Blocks.Clear();
        }

        Assert.Equal(blocksLeft, _board.Hub.Gates.OnRevive(ReviveType.ExitBlocked));

        var after = _board.Hub.Gates.Blockers.Select(b => b.OccupiedGate).ToArray();
        // The expected gates come from one step of the system's own search for each earlier gate,
        // or from the earlier gates themselves when the board was empty and the revive reported
        // false.
        Assert.Equal(before.Select(g => hops == 0 ? g : _board.Hub.Gates.GetNextExitGateForBlocker(g!)), after);
    }
}
