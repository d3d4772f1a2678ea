/*
 * Checks gates that change colour. Both kinds run on ColorSwitchGateState, which steps through
 * SwitchingColors with a current and a next index: a switching gate turns when a block leaves
 * through it, a swapping gate at exit events anywhere. Load puts one such gate on a 3x3 board and
 * returns it, and the tests then send exit events or revives through the hub, or turn the state
 * directly.
 */
using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.States;

public sealed class ColorGateTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Reads the expected colours from the shipped asset through a new store, so they do not come
    /// from the gate under test.
    /// </summary>
    private static ExitGateColorData Set(GameColors color) => ShippedBoardContent.NewStore().LoadOrThrow<ExitGateColorSo>("Assets/Game/ExitGateColorSo").GetColor(color)!;

    private ExitGate Load(ExitGateCreationData gate, params BlockData[] blocks)
    {
        _board.Load(Grid("...", "...", "...").With(blocks).With(gate).WithRim());
        return _board.Gates[0];
    }

    [Fact]
    public void A_switching_gate_skips_a_colour_no_block_has_and_turns_to_the_next_one_when_a_block_leaves_through_it()
    {
        var gate = Load(Gate(Directions.Down, 0, 0, 1).Opening(ExitGateOpeningType.ColorSwitching, colors: [GameColors.Blue, GameColors.Green]),
            Block(BlockShapeType.Square_1x1, 0, 0), Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Green));
        var state = (ColorSwitchGateState)gate.GateState;
        Assert.Equal([GameColors.Red, GameColors.Blue, GameColors.Green], state.SwitchingColors);
        // The gate's own red is placed before the listed colours, giving red 0, blue 1, green 2.
        // No block is blue, so index 1 is skipped and the next colour is 2.
        Assert.Equal(2, state.NextColorIndex);
        _board.Advance(1);
        // The frame's sides announce the next colour while the gate itself is still red.
        Assert.All(state.Frame!.SideRenderers, wall => Assert.Equal(Set(GameColors.Green).MainColor, wall.Overrides.BaseColor));

        var red = _board.Blocks[0];
        Assert.True(_board.Hub.Gates.CanBlockExit(red, out var used));
        // The block leaves through the block system and not by a bare gate event, so it is also
        // gone from the board when the gate looks for the colours still in use.
        _board.Hub.Blocks.ExecuteSimpleBlockExit(red, used!, red.GetPosition(), red.GetPosition());

        Assert.Equal(GameColors.Green, gate.Color);
        Assert.Equal(2, state.CurrentColorIndex);
        // No red block is left: next stays green and later exits through it change nothing.
        Assert.Equal(2, state.NextColorIndex);
    }

    [Fact]
    public void A_swapping_gate_turns_at_every_exit_event_anywhere_once_for_a_magnet_event_of_three()
    {
        var gate = Load(Gate(Directions.Down, 0, 0, 1).Opening(ExitGateOpeningType.ColorSwapping, colors: [GameColors.Blue]),
            Block(BlockShapeType.Square_1x1, 2, 2, GameColors.Blue));

        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        Assert.Equal(GameColors.Blue, gate.Color);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        // The only block is blue, yet the second event turns the gate back to red: unlike a
        // switching gate, a swapping one does not skip a colour that no block has.
        Assert.Equal(GameColors.Red, gate.Color);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 3);
        Assert.Equal(GameColors.Blue, gate.Color);
    }

    [Theory]
    [InlineData(ExitGateOpeningType.ColorSwapping)]
    [InlineData(ExitGateOpeningType.ColorSwitching)]
    public void A_two_cell_colour_gate_refuses_a_fitting_block_of_its_new_colour_until_a_second_after_the_change(ExitGateOpeningType type)
    {
        // Both blocks lie within the gate's two columns, so position and size cannot cause the
        // refusals below.
        var gate = Load(Gate(Directions.Down, 0, 0, 2).Opening(type, colors: [GameColors.Blue]),
            Block(BlockShapeType.Square_1x1, 1, 0, GameColors.Blue), Block(BlockShapeType.Square_1x1, 0, 0));
        var blue = _board.Blocks[0];
        var state = (ColorSwitchGateState)gate.GateState;

        Assert.True(state.ChooseAndSetMainColor());
        Assert.Equal(GameColors.Blue, gate.Color);
        // The colour changes at once, but the gate opens to it only later: refused at 0.95 s,
        // accepted at 1.05 s. Reading Color is therefore not enough to know whether a block may
        // leave; CanBlockExit has to be asked.
        Assert.False(gate.CanBlockExit(blue));
        _board.Advance(0.95);
        Assert.False(gate.CanBlockExit(blue));
        _board.Advance(0.1);
        Assert.True(gate.CanBlockExit(blue));
    }

    [Theory]
    [InlineData(ExitGateOpeningType.ColorSwapping, ReviveType.ColorSwappingGate)]
    [InlineData(ExitGateOpeningType.ColorSwitching, ReviveType.ColorSwitchingGate)]
    public void A_colour_gate_with_an_empty_list_never_changes(ExitGateOpeningType type, ReviveType revive)
    {
        // Opening without colours passes an empty array, so the list holds just the gate's own red
        // and both indexes stay 0. With nothing to turn to, exits leave the gate alone and the
        // revive reports false.
        var gate = Load(Gate(Directions.Down, 0, 0, 1).Opening(type), Block(BlockShapeType.Square_1x1, 0, 2), Block(BlockShapeType.Square_1x1, 2, 2));
        var state = (ColorSwitchGateState)gate.GateState;

        _board.Hub.Gates.OnBlockExitedFromGate(gate, 1);
        _board.Hub.Gates.OnBlockExitedFromGate(null, 3);
        Assert.False(_board.Hub.Gates.OnRevive(revive));

        Assert.Equal([GameColors.Red], state.SwitchingColors);
        Assert.Equal((0, 0), (state.CurrentColorIndex, state.NextColorIndex));
        Assert.Equal(GameColors.Red, gate.Color);
        Assert.False(state.LastAnimationInProgress());
    }
}
