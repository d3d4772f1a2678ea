/*
 * Checks gates that a toggle lock or ice can shut. A toggle gate flips with exit events, while a
 * frozen gate counts the leaving blocks down to zero. In both, IsAvailable changes at once, and
 * the lock, arrow or ice catches up by animation. Tests therefore read the rule right after the
 * event and the visuals after Advance. LoadOne builds a 3x3 board with the one gate under test.
 */
using System.Numerics;
using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.States;

public sealed class ToggleAndFrozenGateTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Without blocks from the caller a blue 1x1 is placed at (2, 2), so the board is not loaded
    /// empty.
    /// </summary>
    private ExitGate LoadOne(ExitGateCreationData gate, params BlockData[] blocks)
    {
        _board.Load(Grid("...", "...", "...").With(blocks.Length == 0 ? [Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue)] : blocks).With(gate).WithRim());
        return _board.Gates[0];
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_toggle_gate_flips_on_an_odd_exit_event_and_keeps_its_state_on_an_even_one(int blocks, bool openAfter)
    {
        var gate = LoadOne(GateRecords.Toggle(Directions.Down, 0, 0, open: true));

        // The outcome is that of one flip per block: 1 and 3 leave the open gate closed, while 2
        // brings it back to open.
        _board.Hub.Gates.OnBlockExitedFromGate(null, blocks);

        Assert.Equal(openAfter, gate.GateState.IsAvailable());
        _board.Advance(1);
        var locker = ((ToggleLockGateState)gate.GateState).Locker!;
        Assert.Equal(openAfter ? GateLocker.OpenState : GateLocker.CloseState, locker.Animator!.CurrentState);
        // The arrow is hidden by scaling it to zero, so its scale is checked and not whether it is
        // active.
        Assert.Equal(openAfter ? Vector3.One : Vector3.Zero, gate.Arrow!.Transform.LocalScale);
    }

    [Fact]
    public void An_exit_through_a_toggle_gate_flips_that_gate_too()
    {
        var red = Block(BlockShapeType.Square_1x1, 0, 0);
        // The blue block keeps the board from running empty when the red one leaves.
        var gate = LoadOne(GateRecords.Toggle(Directions.Down, 0, 0, open: true), red, Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue));
        var block = _board.Blocks[0];
        Assert.True(_board.Hub.Gates.CanBlockExit(block, out var used));

        // The block was accepted while the gate was open, and its own exit is the event that then
        // closes it. The gate used gets no exemption.
        _board.Hub.Blocks.ExecuteSimpleBlockExit(block, used!, block.GetPosition(), block.GetPosition());

        Assert.Same(gate, used);
        Assert.False(gate.GateState.IsAvailable());
    }

    [Fact]
    public void An_open_toggle_gate_stays_open_on_an_out_of_exits_revive_and_its_lock_is_asked_to_open_again_after_the_delay()
    {
        var gate = LoadOne(GateRecords.Toggle(Directions.Down, 0, 0, open: true));
        var locker = ((ToggleLockGateState)gate.GateState).Locker!;
        // The lock rests in its open state before the revive, so CurrentState cannot show the new
        // request. IsPlaying, false here and true after the delay, is the evidence.
        Assert.False(locker.Animator!.IsPlaying);

        gate.GateState.OnRevived(ReviveType.OutOfExits);

        Assert.True(gate.GateState.IsAvailable());
        Assert.False(locker.Animator.IsPlaying);
        // Steps just past the delay, while the repeated opening is still playing.
        _board.Advance(0.35);
        Assert.Equal(GateLocker.OpenState, locker.Animator.CurrentState);
        Assert.True(locker.Animator.IsPlaying);
    }

    [Fact]
    public void A_closed_toggle_gate_is_available_at_once_after_an_out_of_exits_revive_before_its_lock_moves()
    {
        var gate = LoadOne(GateRecords.Toggle(Directions.Down, 0, 0, open: false));
        var locker = ((ToggleLockGateState)gate.GateState).Locker!;

        Assert.True(_board.Hub.Gates.OnRevive(ReviveType.OutOfExits));

        // The gate takes blocks while its lock still shows closed. IsAnimating covers that gap and
        // drops once the lock has opened.
        Assert.True(gate.GateState.IsAvailable());
        Assert.Equal(GateLocker.CloseState, locker.Animator!.CurrentState);
        Assert.True(gate.GateState.IsAnimating);
        _board.Advance(1);
        Assert.Equal(GateLocker.OpenState, locker.Animator.CurrentState);
        Assert.False(gate.GateState.IsAnimating);
    }

    [Fact]
    public void A_frozen_gate_needing_nothing_is_open_at_once_but_keeps_its_ice_until_the_first_exit_event()
    {
        var gate = LoadOne(Gate(Directions.Down, 0, 0, 2).Opening(ExitGateOpeningType.Frozen, blocksNeeded: 0));
        var state = (FrozenGateState)gate.GateState;

        // Zero needed blocks make the gate available from the start, but the ice is broken only by
        // an exit event. Until then the label reads 0 and the arrow stays hidden, so the look of
        // the gate does not tell whether it can be used.
        Assert.True(state.IsAvailable());
        Assert.True(state.Ice!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0", state.Ice.Label!.Text);
        Assert.False(gate.Arrow!.ActiveSelf);

        // The first event clears IsFrozen; the ice object is switched off and the arrow shown by
        // the time the animation has run.
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Advance(1);

        Assert.False(state.IsFrozen);
        Assert.True(gate.Arrow.ActiveSelf);
        Assert.False(state.Ice.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_frozen_gate_needing_two_breaks_at_once_on_an_event_of_three_and_its_count_stays_at_zero()
    {
        var gate = LoadOne(Gate(Directions.Down, 0, 0, 2).Opening(ExitGateOpeningType.Frozen, blocksNeeded: 2));
        var state = (FrozenGateState)gate.GateState;
        Assert.False(state.IsAvailable());
        Assert.Equal("2", state.Ice!.Label!.Text);

        // Plain subtraction would give 2 - 3 = -1. The count is held at 0, and the later events
        // neither lower it nor freeze the gate again.
        _board.Hub.Gates.OnBlockExitedFromGate(null, 3);

        Assert.True(state.IsAvailable());
        Assert.Equal(0, state.BlockExitsNeeded);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 2);
        Assert.Equal(0, state.BlockExitsNeeded);
        Assert.True(state.IsAvailable());
    }

    [Fact]
    public void A_frozen_gate_counts_blocks_not_events()
    {
        var gate = LoadOne(Gate(Directions.Down, 0, 0, 2).Opening(ExitGateOpeningType.Frozen, blocksNeeded: 4));
        var state = (FrozenGateState)gate.GateState;

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 2);

        // Counting blocks gives 4 - 1 - 2 = 1, whereas counting events would leave 2. The label
        // follows the same number, and one missing block still keeps the gate shut.
        Assert.Equal(1, state.BlockExitsNeeded);
        Assert.Equal("1", state.Ice!.Label!.Text);
        Assert.False(state.IsAvailable());
    }
}
