/*
 * Plays the screwed side of the lock mechanics: carriers whose screwdrivers take screws of their
 * own colour out of glass boxes and screw gates. A carrier leaves through the red gate, its target
 * counts the screwdriver as it sets off, and the screw goes only when it arrives, so tests check
 * once before and once after advancing the clock. Purchases and punches skip the flight and take
 * screws directly. The remaining tests cover who is served first, what happens without a matching
 * screw, and where a gate's screws stand.
 */
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Types.Locked.LockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.Locked;

public sealed class ScrewTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The red gate goes in first, so it is gate 0 and a gate that a test adds starts at index 1.
    /// </summary>
    private void Load(BlockData[] blocks, params ExitGateCreationData[] gates) =>
        _board.Load(Grid("....", "....", "....", "....").With(blocks).With([Gate(Directions.Down, 0, 0), .. gates]).WithRim());

    private T Get<T>(int index)
        where T : BaseBlock => Assert.IsType<T>(_board.Blocks.Single(b => b.Id == index));

    /// <summary>Puts the block on the red gate's cell and lets it leave there.</summary>
    private void ExitThroughRedGate(BaseBlock block)
    {
        // The tiles must be freed while the block still reports its old position; after the move
        // its old cells would stay occupied.
        _board.Hub.UnoccupyTilesWithoutHighlightCheck(block, block.GetPosition(), block.ShapeTable);
        block.SetPosition(0, 0);
        Assert.True(_board.Hub.Gates.CanBlockExit(block, out var gate));
        _board.Hub.Blocks.ExecuteSimpleBlockExit(block, gate!, block.GetPosition(), block.GetPosition());
    }

    /// <summary>
    /// A deliberately long wait: travel, opening and a margin on top, so that the screw is surely
    /// out when it ends. Tests that look at single stages use shorter sums instead.
    /// </summary>
    private static float Flight(SimpleScrewedBlock carrier) => carrier.ScrewDriver!.MoveDuration + 0.1f + (carrier.ScrewDriver.OpenDuration * 3f) + 0.3f;

    [Fact]
    public void Each_screwdriver_counts_when_it_sets_off_and_winds_its_screw_out_when_it_arrives_and_the_last_shatters_the_glass()
    {
        Load([ScrewedBox(3, 3, 2, [GameColors.Red, GameColors.Blue]), ScrewDriverCarrier(0, 1, GameColors.Red), ScrewDriverCarrier(1, 1, GameColors.Blue)]);
        var box = Get<ScrewedLockedBlock>(0);
        var red = Get<SimpleScrewedBlock>(1);
        var blue = Get<SimpleScrewedBlock>(2);
        Assert.False(box.ExitsLeftText!.SceneObject.ActiveSelf);
        Assert.Equal([GameColors.Red, GameColors.Blue], box.ScrewHolesLeft.Select(h => h.ScrewColor));

        ExitThroughRedGate(red);

        Assert.Equal(1, box.ExitsLeft);
        Assert.False(box.IsTemporaryLocked);
        // The colours still open for a screwdriver shrink at departure, which keeps a second red
        // one from choosing the same screw. The holes themselves shrink only on arrival.
        Assert.Equal([GameColors.Blue], box.GetRemainingScrewColors());
        _board.Advance(Flight(red));
        Assert.Equal([GameColors.Blue], box.ScrewHolesLeft.Select(h => h.ScrewColor));
        Assert.True(box.Locked);

        ExitThroughRedGate(blue);

        Assert.Equal(0, box.ExitsLeft);
        // The last departure brings the count to 0: the box is temporarily locked from now on, yet
        // already reports that it can move.
        Assert.True(box.IsTemporaryLocked);
        Assert.True(box.CanMove);
        // The layer is looked up before time moves on, so that the same object can be checked
        // before and after the glass shatters.
        var glassLayer = box.Glass!.Transform.Find("GlassLayer")!.SceneObject;
        // This stops just after the arrival: the screw is out and the lock is open, but the glass
        // is still whole. It is gone 0.3 s later, and the temporary lock ends within another 1.5
        // s.
        _board.Advance(blue.ScrewDriver!.MoveDuration + 0.1f + 0.05f);
        Assert.Empty(box.ScrewHolesLeft);
        Assert.False(box.Locked);
        Assert.True(glassLayer.ActiveSelf);
        _board.Advance(0.3);
        Assert.False(glassLayer.ActiveSelf);
        Assert.True(box.UnlockEffect!.SceneObject.ActiveSelf);
        _board.Advance(1.5);
        Assert.False(box.IsTemporaryLocked);
    }

    [Fact]
    public void A_red_screwdriver_goes_to_a_gates_red_screw_before_a_boxs()
    {
        // Both the gate and the box want one red screwdriver and only one exists, so the counts
        // show who got it: the gate falls to 0 and the box stays at 1.
        Load([ScrewedBox(2, 3, 1, [GameColors.Red]), ScrewDriverCarrier(0, 1, GameColors.Red)], ScrewGate(Directions.Up, 3, 3, 1, GameColors.Blue, GameColors.Red));
        var box = Get<ScrewedLockedBlock>(0);
        var gate = (ScrewLockedGateState)_board.Gates[1].GateState;

        ExitThroughRedGate(Get<SimpleScrewedBlock>(1));

        Assert.Equal(0, gate.ExitsLeft);
        Assert.Equal(1, box.ExitsLeft);
        Assert.True(box.IfColorExists(GameColors.Red));
    }

    [Fact]
    public void A_gate_with_two_screws_is_closed_after_the_first_dispatch_open_after_the_second_but_takes_blocks_only_after_the_arrival()
    {
        Load([Block(BlockShapeType.Square_1x1, 3, 3, GameColors.Blue), ScrewDriverCarrier(0, 1, GameColors.Red), ScrewDriverCarrier(1, 1, GameColors.Green)],
            ScrewGate(Directions.Up, 3, 3, 1, GameColors.Blue, GameColors.Red, GameColors.Green));
        var gate = _board.Gates[1];
        var state = (ScrewLockedGateState)gate.GateState;
        var blue = _board.Blocks[0];
        Assert.False(gate.Arrow!.ActiveSelf);

        ExitThroughRedGate(Get<SimpleScrewedBlock>(1));
        Assert.False(state.IsAvailable());
        var green = Get<SimpleScrewedBlock>(2);
        ExitThroughRedGate(green);

        // Available means only that enough screwdrivers are on their way. The gate still refuses
        // the blue block while the last animation runs, so both conditions have to be met before a
        // block may leave.
        Assert.True(state.IsAvailable());
        Assert.True(state.LastAnimationInProgress());
        Assert.False(_board.Hub.Gates.CanBlockExit(blue, out _));
        Assert.True(_board.Hub.Gates.AreGateAnimationsRunning);
        // Together the two waits bracket the end of the animation: it still runs 0.4 s after the
        // travel time and is over at 0.55 s.
        _board.Advance(green.ScrewDriver!.MoveDurationGate + 0.1f + 0.3f);
        Assert.True(state.LastAnimationInProgress());
        _board.Advance(0.15);
        Assert.False(state.LastAnimationInProgress());
        Assert.False(state.Locked);
        Assert.True(gate.Arrow.ActiveSelf);
        Assert.True(_board.Hub.Gates.CanBlockExit(blue, out var used));
        Assert.Same(gate, used);
    }

    [Fact]
    public void A_screw_gate_that_lists_no_screws_is_open_from_the_start_and_never_a_target()
    {
        Load([ScrewDriverCarrier(0, 1, GameColors.Red), Block(BlockShapeType.Square_1x1, 3, 3, GameColors.Blue)], ScrewGate(Directions.Up, 3, 3, 1, GameColors.Blue));

        var state = (ScrewLockedGateState)_board.Gates[1].GateState;

        Assert.True(state.IsAvailable());
        // With no screw to remove, the gate is not offered as a target, so a red screwdriver would
        // not be sent to it.
        Assert.Null(_board.Hub.GetScrewedLockedGate(GameColors.Red));
        Assert.Empty(state.GetRemainingScrewColors());
    }

    [Fact]
    public void Buying_a_box_with_two_red_screws_free_switches_off_the_first_two_red_screwdrivers_in_board_order()
    {
        // The ids are box 0, then carriers red 1, blue 2, red 3 and red 4. Two red holes switch
        // off 1 and 3; blue 2 is passed over for its colour, and red 4 is left because no hole
        // remains.
        Load([ScrewedBox(3, 3, 2, [GameColors.Red, GameColors.Red]), ScrewDriverCarrier(0, 1, GameColors.Red), ScrewDriverCarrier(1, 1, GameColors.Blue),
            ScrewDriverCarrier(2, 1, GameColors.Red), ScrewDriverCarrier(0, 2, GameColors.Red)]);
        var box = Get<ScrewedLockedBlock>(0);

        box.OnRvWatched(null);

        Assert.Empty(box.ScrewHolesLeft);
        Assert.False(Get<SimpleScrewedBlock>(1).IsScrewDriverActive());
        Assert.True(Get<SimpleScrewedBlock>(2).IsScrewDriverActive());
        Assert.False(Get<SimpleScrewedBlock>(3).IsScrewDriverActive());
        Assert.True(Get<SimpleScrewedBlock>(4).IsScrewDriverActive());
        // The holes are already empty, but the box cannot move until the screws have wound out,
        // which is done by 0.15 s.
        Assert.False(box.CanMove);
        _board.Advance(0.15);
        Assert.False(box.Locked);
        Assert.True(box.CanMove);
    }

    [Fact]
    public void A_punch_on_a_box_with_two_screws_takes_the_first_screw_and_counts_one()
    {
        Load([ScrewedBox(3, 3, 2, [GameColors.Red, GameColors.Blue]), ScrewDriverCarrier(0, 1, GameColors.Red)]);
        var box = Get<ScrewedLockedBlock>(0);

        // The punch needs no screwdriver and no flight: the first hole in the list, red, is gone
        // at once and the count drops from 2 to 1.
        _board.Hub.Blocks.ExitBlockOnPunch(box);

        Assert.Equal(1, box.ExitsLeft);
        Assert.Equal([GameColors.Blue], box.ScrewHolesLeft.Select(h => h.ScrewColor));
    }

    [Fact]
    public void With_no_screw_of_its_colour_left_a_screwdriver_vanishes_and_a_box_ignores_ordinary_exits()
    {
        // The green driver matches no screw. Its carrier still leaves through the gate, which also
        // shows that such an exit does not lower the box's count.
        Load([ScrewedBox(3, 3, 1, [GameColors.Blue]), ScrewDriverCarrier(0, 1, GameColors.Green)]);
        var box = Get<ScrewedLockedBlock>(0);
        var carrier = Get<SimpleScrewedBlock>(1);

        ExitThroughRedGate(carrier);

        Assert.Equal(1, box.ExitsLeft);
        Assert.False(carrier.ScrewDriver!.IsActive);
        Assert.False(_board.Hub.Blocks.AreCarriersInFlight);
    }

    /// <summary>
    /// One screw sits in the middle. Two to five run from 0.2 to 0.8 in steps of 0.6 / (n - 1), so
    /// five are 0.15 apart. Six use (i + 1) / (n + 1), which puts the first at 1/7.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.5f })]
    [InlineData(2, new[] { 0.2f, 0.8f })]
    [InlineData(3, new[] { 0.2f, 0.5f, 0.8f })]
    [InlineData(4, new[] { 0.2f, 0.4f, 0.6f, 0.8f })]
    [InlineData(5, new[] { 0.2f, 0.35f, 0.5f, 0.65f, 0.8f })]
    [InlineData(6, new[] { 1f / 7, 2f / 7, 3f / 7, 4f / 7, 5f / 7, 6f / 7 })]
    public void Screws_spread_along_the_gate_line(int n, float[] expected)
    {
        var t = Enumerable.Range(0, n).Select(i => GateScrewLocked.ScrewParameter(i, n)).ToArray();

        // The values are compared with a tolerance because the steps are computed in floats and
        // need not match the literals bit for bit.
        Assert.Equal(expected, t, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void A_gates_screws_stand_where_their_parameters_put_them_on_the_line_in_their_colours()
    {
        Load([Block(BlockShapeType.Square_1x1, 3, 3, GameColors.Blue)], ScrewGate(Directions.Up, 1, 3, 3, GameColors.Blue, GameColors.Red, GameColors.Green, GameColors.Red));
        var visual = ((ScrewLockedGateState)_board.Gates[1].GateState).Visual!;

        var xs = visual.Screws.Select(s => s.ScrewHole.Position.X).ToArray();

        Assert.Equal([GameColors.Red, GameColors.Green, GameColors.Red], visual.Screws.Select(s => s.ScrewColor));
        // An upper gate's line runs right to left on the board.
        Assert.True(xs[0] > xs[1] && xs[1] > xs[2]);
        // Three screws have the parameters 0.2, 0.5 and 0.8, so the middle one must lie halfway
        // between the outer two, here to three decimals.
        Assert.Equal((xs[0] + xs[2]) * 0.5f, xs[1], 3);
    }
}
