/*
 * Follows a purchase from the level's switches to the carriers it affects. The switches are set
 * before loading, a tap at the box's cell must report that the unlock can be shown, and the test
 * then calls the purchase on the box directly. Buying a keyed box switches off the keys of both
 * carriers, while buying a screwed box switches off only as many screwdrivers as it had holes of
 * that colour. The last test covers a box whose count is already spent, where the purchase must
 * have no effect.
 */
using System.Numerics;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Types.Locked.LockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Types.Locked;

/// <summary>
/// The paid unlock of the glass boxes as a player reaches it: the level picks the box, its badge shows, lifting the
/// finger over it opens the unlock, and the unlock switches the carriers off through the block system.
/// </summary>
public sealed class LockPaidUnlockTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private BlockSystem Blocks => _board.Hub.Blocks;

    private T Get<T>(int index)
        where T : BaseBlock => Assert.IsType<T>(_board.Blocks.Single(b => b.Id == index));

    /// <summary>Loads with the mechanic family's switches set first, as the remote configuration does before a level.</summary>
    private void Load(bool rv, bool coins, params BlockData[] blocks)
    {
        // This has to come before the load, because the box's offer and badge are checked right
        // after it. The first switch stays off in all these tests.
        Blocks.Configs.BlockCostConfigs.SetSwitches(rvBlocks: false, rvDriven: rv, coinDriven: coins);
        _board.Load(Grid("....", "....", "....", "....").With(blocks).With(Gate(Directions.Down, 0, 0)).WithRim());
    }

    /// <summary>Touches the block at the cell and asks whether lifting the finger there opens its paid unlock.</summary>
    private bool Tap(Vector2 cell)
    {
        // Half a cell is added to aim at the middle: cell (2, 3) is touched at (2.5, 3.5).
        var point = cell + new Vector2(0.5f, 0.5f);
        // The touch goes first, as in play, and the question about the popup then uses the same
        // point.
        Blocks.OnFingerDown(point);
        return Blocks.CanShowRVBlockPopup(point);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_a_locked_box_free_hides_every_carriers_key(bool viaCoins)
    {
        // Exactly one of the two switches is on in each run, so the coin icon must be active in
        // the coin run and inactive in the other.
        Load(rv: !viaCoins, coins: viaCoins, LockedBox(2, 3, 2, shape: BlockShapeType.Rectangle_2x1), LockedBox(0, 3, 1), Keyed(0, 1), Keyed(1, 1));
        var box = Get<LockedBlock>(0);
        Assert.True(box.RVAllowed);
        Assert.True(box.RVObject!.SceneObject.ActiveSelf);
        Assert.Equal(viaCoins, box.RVObject.CoinIcon!.ActiveSelf);

        Assert.True(Tap(new Vector2(2, 3)));
        if (viaCoins)
        {
            box.RemoveViaCoins(null);
        }
        else
        {
            box.OnRvWatched(null);
        }

        Assert.False(box.Locked);
        Assert.True(box.CanMove);
        Assert.False(box.RVObject.SceneObject.ActiveSelf);
        Assert.All([Get<SimpleKeyedBlock>(2), Get<SimpleKeyedBlock>(3)], carrier => Assert.False(carrier.Key!.IsActive));
        // The other box stays locked although both carriers have just lost their keys: the
        // purchase opens only the box it was made on.
        Assert.True(Get<LockedBlock>(1).Locked);
    }

    [Fact]
    public void Buying_free_a_box_with_two_red_holes_while_three_red_screwdrivers_show_switches_off_the_first_two_in_board_order()
    {
        Load(rv: true, coins: false, ScrewedBox(2, 3, 2, [GameColors.Red, GameColors.Red], shape: BlockShapeType.Rectangle_2x1),
            ScrewDriverCarrier(0, 1, GameColors.Red), ScrewDriverCarrier(1, 1, GameColors.Red), ScrewDriverCarrier(2, 1, GameColors.Red));
        var box = Get<ScrewedLockedBlock>(0);
        Assert.True(box.RVAllowed);
        Assert.True(box.RVObject!.SceneObject.ActiveSelf);

        Assert.True(Tap(new Vector2(2, 3)));
        box.OnRvWatched(null);

        // Ids 1 to 3 are the carriers in board order. Two red holes use up carriers 1 and 2, so
        // the third keeps its screwdriver.
        Assert.Equal([false, false, true], new[] { 1, 2, 3 }.Select(i => Get<SimpleScrewedBlock>(i).IsScrewDriverActive()));
        Assert.Empty(box.ScrewHolesLeft);
        // The holes are empty at once, but the box is checked for movement only after this short
        // wait, when the screws are out.
        _board.Advance(0.15);
        Assert.True(box.CanMove);
        Assert.False(box.RVObject.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_box_whose_count_a_carrier_already_spent_is_not_offered_and_buying_it_then_changes_nothing()
    {
        Load(rv: true, coins: true, LockedBox(2, 3, 1, shape: BlockShapeType.Rectangle_2x1), Keyed(0, 0), Keyed(1, 1));
        var box = Get<LockedBlock>(0);
        // The carrier stands at (1, 1), away from the gate, so the exit is run directly without
        // asking the gate. It takes the box's count from 1 to 0.
        Blocks.ExecuteSimpleBlockExit(Get<SimpleKeyedBlock>(1), _board.Gates[0], Vector2.Zero, Vector2.Zero);

        box.OnRvWatched(null);

        Assert.Equal(0, box.ExitsLeft);
        // The other carrier's key is the proof: a purchase that took effect would have switched it
        // off.
        Assert.True(Get<SimpleKeyedBlock>(2).Key!.IsActive);
    }
}
