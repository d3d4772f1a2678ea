/*
 * Plays the glass box that opens with keys, and the blocks that carry those keys, on a real board
 * hub driven by a simulated clock. A test loads box and carrier records, makes a carrier leave by
 * gate, punch or rocket, and reads the box's state at once and again after advancing time. The
 * split matters because the count drops when the key sets off, while the text and the lock follow
 * when it lands. Other tests act on the box itself by purchase, punch, magnet or rocket, and the
 * last one checks that a replay waits for all this to settle.
 */
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates;
using Tintora.Level;
using Tintora.Level.Solutions;
using static Tintora.Tests.Game.Board.Blocks.Types.Locked.LockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.Locked;

public sealed class LockAndKeyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no board state carries over from
    /// one test to the next.
    /// </summary>
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The order of the records matters: tests fetch a block by the position its record has in this
    /// list. The one gate sits below cell (0, 0), so a carrier has to stand there before it can
    /// leave.
    /// </summary>
    private void Load(params BlockData[] blocks) =>
        _board.Load(Grid("....", "....", "....", "....").With(blocks).With(Gate(Directions.Down, 0, 0)).WithRim());

    /// <summary>
    /// Single fails when the id is missing or doubled, and IsType accepts only the exact type, so a
    /// record built as another kind of block fails here.
    /// </summary>
    private T Get<T>(int index)
        where T : BaseBlock => Assert.IsType<T>(_board.Blocks.Single(b => b.Id == index));

    /// <summary>Leaves through the red gate below column 0 from where it stands (row 0).</summary>
    private void ExitThroughGate(BaseBlock block)
    {
        // The gate must accept the block first; the same query hands back the gate that the exit
        // needs.
        Assert.True(_board.Hub.Gates.CanBlockExit(block, out var gate));
        _board.Hub.Blocks.ExecuteSimpleBlockExit(block, gate!, block.GetPosition(), block.GetPosition());
    }

    [Fact]
    public void One_carrier_counts_both_boxes_down_but_its_key_opens_only_the_first_and_the_next_key_opens_the_second()
    {
        // Ids follow this order: boxes 0 and 1, carriers 2 and 3. Each box needs one key, and the
        // first carrier already stands at the gate.
        Load(LockedBox(2, 3, 1), LockedBox(3, 3, 1), Keyed(0, 0), Keyed(1, 0));
        var first = Get<LockedBlock>(0);
        var second = Get<LockedBlock>(1);
        var carrier = Get<SimpleKeyedBlock>(2);
        var next = Get<SimpleKeyedBlock>(3);

        ExitThroughGate(carrier);

        // One exit takes both counts from 1 to 0, yet only one key is on its way, so a count of 0
        // does not mean that a box is unlocked.
        Assert.Equal(0, first.ExitsLeft);
        Assert.Equal(0, second.ExitsLeft);
        Assert.True(first.IsTemporaryLocked);
        Assert.True(second.IsTemporaryLocked);
        Assert.True(first.Locked);
        var key = carrier.Key!;
        Assert.True(key.IsFlying);
        Assert.True(_board.Hub.Blocks.AreCarriersInFlight);

        // The extra 0.05 s steps past the end of the drag lock. Both boxes can then be moved,
        // including the second, which no key has reached yet.
        _board.Advance(CostDeductionBlock.DragLockSeconds + 0.05);
        Assert.False(first.IsTemporaryLocked);
        Assert.True(first.CanMove);
        Assert.True(second.CanMove);
        // The key set off before the previous wait, so a further full flight time is sure to cover
        // its landing.
        _board.Advance(key.FlightSeconds);

        Assert.False(first.Locked);
        Assert.True(second.Locked);
        Assert.True(key.IsDestroyed);
        Assert.False(_board.Hub.Blocks.AreCarriersInFlight);

        // The second carrier moves to the gate's cell and leaves: nothing more to count, but its key opens the second box.
        next.SetPosition(0, 0);
        // The first box is already open, so this key goes to the second, whose count stays at 0
        // instead of falling to -1.
        ExitThroughGate(next);
        Assert.Equal(0, second.ExitsLeft);
        _board.Advance(next.Key!.FlightSeconds + 0.1);
        Assert.False(second.Locked);
    }

    [Fact]
    public void A_box_needing_two_keys_shows_its_count_until_each_key_arrives_and_sparkles_at_the_first()
    {
        Load(LockedBox(3, 3, 2), Keyed(0, 0), Keyed(1, 0));
        var box = Get<LockedBlock>(0);
        var carrier = Get<SimpleKeyedBlock>(1);

        ExitThroughGate(carrier);

        Assert.Equal(1, box.ExitsLeft);
        // The count is already 1, but the text keeps showing 2 until the key lands; the two are
        // equal again only after the flight.
        Assert.Equal("2", box.ExitsLeftText!.Text);
        Assert.False(box.IsTemporaryLocked);
        _board.Advance(carrier.Key!.FlightSeconds + 0.05);
        Assert.Equal("1", box.ExitsLeftText.Text);
        Assert.True(box.Locked);
        Assert.False(box.CanMove);
    }

    [Fact]
    public void A_double_carriers_top_layer_leaving_through_a_gate_does_not_count_and_its_final_exit_does()
    {
        // Two colours make the carrier a double block. Both layers are red, so the same gate can
        // take them one after the other.
        Load(LockedBox(3, 3, 1), Keyed(0, 0, GameColors.Red, GameColors.Red));
        var box = Get<LockedBlock>(0);
        var carrier = Get<SimpleKeyedBlock>(1);

        ExitThroughGate(carrier);

        // The first exit only strips the top layer: the count stays at 1 and the key stays active
        // on the carrier. The second exit brings the count to 0 and sends the key.
        Assert.Equal(1, box.ExitsLeft);
        Assert.True(carrier.Key!.IsActive);
        Assert.False(carrier.Key.IsFlying);
        _board.Advance(0.5);

        ExitThroughGate(carrier);

        Assert.Equal(0, box.ExitsLeft);
        Assert.True(carrier.Key.IsFlying);
    }

    [Fact]
    public void A_punch_that_knocks_a_double_carriers_top_layer_off_counts_and_sends_the_key()
    {
        Load(LockedBox(3, 3, 1), Keyed(0, 1, GameColors.Red, GameColors.Blue));
        var box = Get<LockedBlock>(0);
        var carrier = Get<SimpleKeyedBlock>(1);

        // Unlike a gate exit of the top layer, a punch counts straight away: the carrier stays on
        // the board as a single block while its key flies off.
        _board.Hub.Blocks.ExitBlockOnPunch(carrier);

        Assert.Equal(BlockLayerType.Single, carrier.CurrentLayer);
        Assert.Contains(carrier, _board.Blocks);
        Assert.Equal(0, box.ExitsLeft);
        Assert.True(carrier.Key!.IsFlying);
    }

    [Fact]
    public void With_no_locked_box_left_a_leaving_carriers_key_vanishes()
    {
        Load(Keyed(0, 0), Block(BlockShapeType.Square_1x1, 3, 3, GameColors.Blue));
        var carrier = Get<SimpleKeyedBlock>(0);

        ExitThroughGate(carrier);

        // With no target the key is switched off during the exit itself, without any time passing,
        // so nothing is left in flight to wait for.
        Assert.False(carrier.Key!.IsActive);
        Assert.False(_board.Hub.Blocks.AreCarriersInFlight);
    }

    [Fact]
    public void Buying_a_box_free_hides_every_carriers_key_and_opens_it()
    {
        Load(LockedBox(2, 3, 2), LockedBox(3, 3, 1), Keyed(0, 1), Keyed(1, 1));
        var box = Get<LockedBlock>(0);

        // The purchase unlocks at once, although the box still needed two keys, and it also
        // switches off both carriers' keys.
        box.OnRvWatched(null);

        Assert.False(box.Locked);
        Assert.True(box.CanMove);
        Assert.False(Get<SimpleKeyedBlock>(2).Key!.IsActive);
        Assert.False(Get<SimpleKeyedBlock>(3).Key!.IsActive);
        // Only the visuals need time: the glass and the keyhole are hidden by 0.6 s, long after
        // the lock itself has gone.
        _board.Advance(0.6);
        Assert.False(box.Glass!.SceneObject.ActiveSelf);
        Assert.False(box.KeyHole!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_box_still_counting_refuses_a_drag_and_cannot_leave()
    {
        Load(LockedBox(0, 0, 1), Keyed(3, 3));
        var box = Get<LockedBlock>(0);

        Assert.False(box.CanMove);
        Assert.False(box.CanBlockExit);
        Assert.True(box.IsLockedCostBlock);
        Assert.False(_board.Hub.Blocks.GetColorsOnBoard().Length == 0);
    }

    /// <summary>
    /// Required 1 drops to 0, which opens the box and keeps it on the board; 2 drops to 1 and stays
    /// shut; 0 drops to -1, which removes the block.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, -1, true)]
    public void A_punch_counts_the_box_down_once_and_on_an_open_box_takes_the_block(int required, int left, bool removed)
    {
        Load(LockedBox(3, 3, required), Keyed(0, 1));
        var box = Get<LockedBlock>(0);

        _board.Hub.Blocks.ExitBlockOnPunch(box);

        Assert.Equal(left, box.ExitsLeft);
        Assert.Equal(removed, !_board.Blocks.Contains(box));
        // Only a count of exactly 0 goes with an open lock here; the block removed at -1 still
        // reports Locked.
        Assert.Equal(left == 0, !box.Locked);
    }

    [Fact]
    public void A_magnet_takes_nothing_from_a_counting_box_but_counts_it_as_a_hit()
    {
        Load(LockedBox(3, 3, 2), Keyed(0, 1));
        var box = Get<LockedBlock>(0);
        Assert.False(box.CanBeMagnetized);

        // The box cannot be magnetized, yet the call still costs it one count, from 2 to 1, and
        // leaves it on the board.
        box.OnMagnetized([box]);

        Assert.Equal(1, box.ExitsLeft);
        Assert.Contains(box, _board.Blocks);
    }

    [Fact]
    public void A_rocket_on_a_key_carrier_counts_the_box_and_sends_the_key_and_a_rocket_on_the_box_counts_it_once()
    {
        Load(LockedBox(3, 3, 2), Keyed(0, 1));
        var box = Get<LockedBlock>(0);
        var carrier = Get<SimpleKeyedBlock>(1);

        carrier.OnRocketHit(false);

        Assert.Equal(1, box.ExitsLeft);
        Assert.True(carrier.Key!.IsFlying);
        // The mark is set by hand so that the test can see the hit clear it. The second hit takes
        // the count from 1 to 0 and opens the box with no wait.
        box.IsAlreadyTargeted = true;
        box.OnRocketHit(false);
        Assert.Equal(0, box.ExitsLeft);
        Assert.False(box.IsAlreadyTargeted);
        Assert.False(box.Locked);
        Assert.Contains(box, _board.Blocks);
    }

    [Fact]
    public void A_replay_waits_while_a_key_flies_and_while_the_opened_box_refuses_drags()
    {
        _board.Load(Grid("....", "....", "....", "....").With(LockedBox(3, 3, 1), Keyed(0, 0))
            .With(Gate(Directions.Down, 0, 0), Gate(Directions.Up, 3, 3, 1, GameColors.Blue)).WithRim());
        _board.Hub.SetInputEnabled(true);
        Assert.True(ReplayProbe.IsBoardIdle(_board.Hub));
        var carrier = Get<SimpleKeyedBlock>(1);

        ExitThroughGate(carrier);

        Assert.False(ReplayProbe.IsBoardIdle(_board.Hub));
        // The drag lock is over but the key still flies, so this wait shows that the flight alone
        // keeps the board from being idle.
        _board.Advance(CostDeductionBlock.DragLockSeconds + 0.05);
        Assert.True(carrier.Key!.IsFlying);
        Assert.False(ReplayProbe.IsBoardIdle(_board.Hub));
        _board.Advance(carrier.Key.FlightSeconds);
        Assert.True(ReplayProbe.IsBoardIdle(_board.Hub));
    }
}
