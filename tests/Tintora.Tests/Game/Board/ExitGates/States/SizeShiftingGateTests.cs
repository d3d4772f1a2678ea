/*
 * Checks gates that shift between their full width and a single cell. Load builds a board five
 * columns wide and eight rows high with one gate; the cells the gate offers are read from
 * ExitDetector.CurrentTilePositions. Exit events and the NoSameSizeGateFound revive trigger a
 * shift, which changes the offered cells at once while the slider's animation follows.
 */
using QVKit.Revive;
using Tintora.Board.Core;
using Tintora.Board.Core.Evaluation;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates.States;

public sealed class SizeShiftingGateTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private static ExitGateCreationData Shifting(Directions side, int x, int y, int size, bool open) =>
        Gate(side, x, y, size).Opening(ExitGateOpeningType.SizeShifting, open);

    /// <summary>
    /// Without blocks from the caller a blue 1x1 is placed at (2, 3), so the board is not loaded
    /// empty.
    /// </summary>
    private ExitGate Load(ExitGateCreationData gate, params BlockData[] blocks)
    {
        _board.Load(Grid(".....", ".....", ".....", ".....", ".....", ".....", ".....", ".....")
            .With(blocks.Length == 0 ? [Block(BlockShapeType.Square_1x1, 2, 3, GameColors.Blue)] : blocks).With(gate).WithRim());
        return _board.Gates[0];
    }

    [Fact]
    public void A_one_cell_size_shifting_gate_is_built_always_open_without_a_slider_and_never_shifts()
    {
        // One cell leaves nothing to shift, so the record's closed start is ignored and the gate
        // gets the always open state.
        var gate = Load(Shifting(Directions.Down, 1, 0, 1, open: false));

        Assert.IsType<AlwaysOpenGateState>(gate.GateState);
        Assert.Null(gate.SceneObject.GetComponentInChildren<SizeShiftingGateSlider>(true));
        _board.Hub.Gates.OnBlockExitedFromGate(null, 1);
        Assert.Equal(1, gate.Size);
        Assert.Single(gate.ExitDetector!.CurrentTilePositions);
    }

    [Theory]
    [InlineData(Directions.Up, 2, 7, 4, 7)]
    [InlineData(Directions.Right, 4, 2, 4, 2)]
    [InlineData(Directions.Down, 1, 0, 1, 0)]
    [InlineData(Directions.Left, 0, 3, 0, 5)]
    public void A_closed_width_three_gate_offers_one_cell_the_last_for_up_and_left_the_first_for_right_and_down(Directions side, int x, int y, int cellX, int cellY)
    {
        var gate = Load(Shifting(side, x, y, 3, open: false));

        // An Up gate from column 2 covers 2 to 4 and keeps 4; a Left gate from row 3 covers 3 to 5
        // and keeps 5. Right and Down gates keep the cell they start on.
        Assert.Equal([new Vector2Int(cellX, cellY)], gate.ExitDetector!.CurrentTilePositions);
        // The record's width stays until the first shift; the span is what counts.
        Assert.Equal(3, gate.Size);
        // An event of two blocks still opens the gate, whereas a toggle gate would keep its state
        // on an even count.
        _board.Hub.Gates.OnBlockExitedFromGate(null, 2);
        Assert.Equal(3, gate.ExitDetector.CurrentTilePositions.Count);
    }

    [Fact]
    public void An_open_gate_closes_to_one_cell_on_a_no_same_size_revive_and_its_cover_slides_over()
    {
        var gate = Load(Shifting(Directions.Down, 1, 0, 3, open: true));
        var state = (SizeShiftingGateState)gate.GateState;

        Assert.True(_board.Hub.Gates.OnRevive(ReviveType.NoSameSizeGateFound));

        Assert.False(state.IsOpen);
        // A shift does write the size, so from here on Size and the number of offered cells agree.
        Assert.Equal(1, gate.Size);
        Assert.Equal([new Vector2Int(1, 0)], gate.ExitDetector!.CurrentTilePositions);
        Assert.Equal(SizeShiftingGateSlider.ExtendState, state.Slider!.Animator!.CurrentState);
        Assert.True(state.IsAnimating);
        // The state already counts as closed while the cover moves; IsAnimating is what tells that
        // the cover has not settled.
        _board.Advance(1);
        Assert.False(state.IsAnimating);
    }

    [Fact]
    public void A_wide_block_whose_only_gate_starts_closed_is_offered_the_resize_and_leaves_after_accepting_it()
    {
        // The block covers columns 1 to 3, exactly the open gate's span. Closed, the gate offers
        // column 1 only, so the block is stuck for its size alone.
        Load(Shifting(Directions.Down, 1, 0, 3, open: false), Block(BlockShapeType.Rectangle_3x1, 1, 0));
        var block = _board.Blocks[0];
        Assert.False(_board.Hub.Gates.CanBlockExit(block, out _));

        Assert.True(_board.Hub.IsLevelFail(out var evaluation));
        // The evaluation from the fail check is what the revive is chosen from, so IsLevelFail has
        // to run first.
        Assert.Equal(ReviveType.NoSameSizeGateFound, RevivePriority.Choose(evaluation, isSmartReviveEnabled: false, out var found));
        Assert.True(found);

        _board.Hub.GameRevived(ReviveType.NoSameSizeGateFound, ReviveSelection.free);

        // No time is advanced after the revive: the gate must accept the block at once, without
        // waiting for the slider.
        Assert.True(_board.Hub.Gates.CanBlockExit(block, out var gate));
        Assert.Same(_board.Gates[0], gate);
        Assert.False(_board.Hub.IsLevelFail(out _));
    }
}
