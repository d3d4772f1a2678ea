/*
 * Exercises the popup that offers to free a waiting block by advertisement or coins, together with
 * the cost settings that decide which buttons it shows and at what price. A test usually sets the
 * switches, has Waiting put a block on a played board, opens the popup through the UI system and
 * presses a button, then runs frames so the delayed work can finish. Results are read from the
 * popup, the wallet, the recorded advertisement calls and the last offers flow. The final tests
 * feed the settings remote data directly and compare prices before and after.
 */
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Offers;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;
using Testing;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types;
using Tintora.Board.ExitGates.UI.RVBlockPopup;
using Tintora.Level;
using Tintora.Tests.Game.Board.Core;
using static Tintora.Tests.Game.Board.Blocks.Types.Locked.LockRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Game.Board.ExitGates.UI;

[Trait("Category", "Game")]
public sealed class RVBlockPopupTests : IDisposable
{
    private readonly KitBoard _board = new();

    public void Dispose() => _board.Dispose();

    private KitHost Kit => _board.Kit;

    /// <summary>
    /// Reached through the static frame configs, so a switch or price changed here is the one the
    /// popup and the board read.
    /// </summary>
    private BlockCostRemoteConfigsSystem Costs => QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs;

    private int Coins => Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Brings the balance to exactly the given number by moving only the difference: with 500 held
    /// and 120 asked, 380 is deducted; with 0 held, 120 is added. An equal balance is left alone,
    /// so no zero amount is ever passed on.
    /// </summary>
    private void Wallet(int coins)
    {
        var wallet = Kit.Registry.CurrencySystem;
        var have = wallet.GetCurrency(CurrencyType.Coin);
        if (have > coins)
        {
            wallet.DeductCurrency(CurrencyType.Coin, have - coins, CurrencySink.Freeze);
        }
        else if (have < coins)
        {
            wallet.AddCurrency(CurrencyType.Coin, coins - have, GameItemSource.Debugger);
        }
    }

    /// <summary>A level with one plain block, made to wait as a block of <paramref name="type"/> would, at <paramref name="cost"/> coins.</summary>
    private BaseBlock Waiting(BlockExitActivationType type, int cost)
    {
        _board.Play(Grid("...", "...").With(Block(BlockShapeType.Square_1x1, 1, 1)).With(Gate(Directions.Down, 0, 0)));
        var block = Assert.Single(_board.Board.Blocks.BlocksOnBoard);
        // Type and cost are written onto the live plain block after the level is built, so one
        // simple level serves any kind without that kind's own record. Both must be set before the
        // popup opens on the block.
        block.ExitActivationType = type;
        block.RemovalCost = cost;
        return block;
    }

    /// <summary>
    /// Goes through the UI system as the game does, rather than building the view by hand. The
    /// frames let the view come up, and the active check runs before the cast so that a popup that
    /// failed to open is reported as such.
    /// </summary>
    private RVBlockPopupView Open(BaseBlock block)
    {
        Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.RVBlockPopup, new RVBlockPopupData { SelectedBlock = block }));
        Kit.Host.RunFrames(2);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
        return (RVBlockPopupView)Kit.Registry.UISystem.GetView(Views.RVBlockPopup);
    }

    /// <summary>
    /// Counts the recorded calls for one placement name only, so an advertisement asked for under
    /// another name gives 0 here.
    /// </summary>
    private int RewardedAds(string placement) => StandInCalls.Count<Platform.Ads.ScriptedAdNetwork>(nameof(Platform.Ads.ScriptedAdNetwork.ShowRewardedAd), placement);

    [Fact]
    public void Mechanic_blocks_with_advertisement_on_and_coins_off_show_only_the_advertisement_and_ask_for_rv_mechanic()
    {
        Costs.SetSwitches(rvBlocks: false, rvDriven: true, coinDriven: false);
        var block = Waiting(BlockExitActivationType.UnfreezeOnExit, 90);
        // The scripted network will report the reward as earned; this is set before the press
        // because the outcome is read while the advertisement runs.
        Kit.AdNetwork.RewardEarned = true;
        var popup = Open(block);

        Assert.True(popup.ViewRefs.ViewRVButton!.SceneObject.ActiveSelf);
        Assert.False(popup.ViewRefs.PayButton!.SceneObject.ActiveSelf);
        Assert.False(popup.ViewRefs.ShadowImage!.ActiveSelf);
        popup.ViewRefs.ViewRVButton.OnClick.Invoke();
        Kit.Host.RunFrames(10);

        Assert.Equal(1, RewardedAds("rv_mechanic"));
        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
        // An earned reward ends the popup's hold on the block: the view closes and its context no
        // longer points at one.
        Assert.Null(popup.ViewContext!.SelectedBlock);
    }

    [Fact]
    public void An_advertisement_locked_block_with_both_switches_on_shows_both_buttons_and_the_veil_and_asks_for_rv_block()
    {
        Costs.SetSwitches(rvBlocks: true, rvDriven: true, coinDriven: true);
        var block = Waiting(BlockExitActivationType.RVLocked, 150);
        // With no reward earned the popup must stay open on the same block, so the player can
        // still choose to pay or try again.
        Kit.AdNetwork.RewardEarned = false;
        var popup = Open(block);

        Assert.True(popup.ViewRefs.ViewRVButton!.SceneObject.ActiveSelf);
        Assert.True(popup.ViewRefs.PayButton!.SceneObject.ActiveSelf);
        Assert.True(popup.ViewRefs.ShadowImage!.ActiveSelf);
        Assert.Equal("150", popup.ViewRefs.PayButtonCostText!.Text);
        popup.OnViewRVButtonPressed();
        Kit.Host.RunFrames(10);

        // The placement follows the block's kind: RVLocked asks for rv_block, while the
        // UnfreezeOnExit block above asks for rv_mechanic.
        Assert.Equal(1, RewardedAds("rv_block"));
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
        Assert.Same(block, popup.ViewContext!.SelectedBlock);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lifting_the_finger_over_a_glass_box_opens_the_popup_with_the_shipped_switches(bool screwed)
    {
        var box = screwed
            ? ScrewedBox(1, 2, 1, [GameColors.Red], shape: BlockShapeType.Rectangle_2x1)
            : LockedBox(1, 2, 1, shape: BlockShapeType.Rectangle_2x1);
        // The box needs a partner that can open it, so each case brings its own: a red screwdriver
        // carrier for the screwed box, a keyed block for the locked one.
        var carrier = screwed ? ScrewDriverCarrier(0, 0, GameColors.Red) : Keyed(0, 0);
        _board.Play(Grid("....", "....", "....").With(box, carrier).With(Gate(Directions.Down, 0, 0)).WithRim());
        var blocks = _board.Board.Blocks;
        // Half a unit into column 1 and row 2, the cell given for the box. Finger down and up use
        // the same point, so the gesture is a tap and not a drag.
        var point = new System.Numerics.Vector2(1.5f, 2.5f);

        blocks.OnFingerDown(point);
        blocks.OnFingerUp(false, point);
        Kit.Host.RunFrames(2);

        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
        var popup = (RVBlockPopupView)Kit.Registry.UISystem.GetView(Views.RVBlockPopup);
        Assert.Equal(box.ExitActivationData.ActivationType, popup.ViewContext!.SelectedBlock!.ExitActivationType);
        Assert.Equal(screwed ? LocalizedTextKeys.RVBlockPopup_ScrewedMessage : LocalizedTextKeys.RVBlockPopup_LockedMessage, popup.ViewRefs.MessageText!.TextKey);
        // The expected buttons are read from the settings instead of being written as true or
        // false, so this keeps holding when the shipped switches change.
        Assert.Equal(Costs.IsRvDriven(box.ExitActivationData.ActivationType), popup.ViewRefs.ViewRVButton!.SceneObject.ActiveSelf);
        Assert.Equal(Costs.IsCoinDriven(box.ExitActivationData.ActivationType), popup.ViewRefs.PayButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_family_with_both_switches_off_never_opens_the_popup()
    {
        Costs.SetSwitches(rvBlocks: false, rvDriven: false, coinDriven: false);

        // RVLocked is filtered out because it has a switch of its own, rvBlocks; the other kinds
        // share rvDriven and coinDriven.
        Assert.All(Enum.GetValues<BlockExitActivationType>().Where(t => t != BlockExitActivationType.RVLocked),
            t => Assert.False(Costs.IsRvDriven(t) || Costs.IsCoinDriven(t)));
        Assert.False(_board.Board.Blocks.CanShowRVBlockPopup(default));
    }

    [Fact]
    public void Exactly_the_price_in_coins_frees_the_block_after_the_count_down_and_leaves_nothing()
    {
        Costs.SetSwitches(rvBlocks: false, rvDriven: true, coinDriven: true);
        Waiting(BlockExitActivationType.BreakOnExit, 120);
        // The popup is opened on this separate block, which counts its own removals. The one from
        // Waiting only gives the board a played level, and its return value is dropped.
        var block = Payable(BlockExitActivationType.BreakOnExit, 120);
        Wallet(120);
        var popup = Open(block);

        popup.ViewRefs.PayButton!.OnClick.Invoke();
        // The second press comes before any frame has run and must not buy again: Freed ends at 1,
        // and 120 - 120 leaves 0 coins.
        popup.ViewRefs.PayButton.OnClick.Invoke();
        Assert.False(popup.ViewRefs.PayButton.Interactable);
        // Removal waits for the count down, so the balance and Freed are checked only after these
        // frames.
        Kit.Host.RunFrames(120);

        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
        Assert.Equal(0, Coins);
        Assert.Equal(1, block.Freed);
        Assert.Null(OffersFlowTaps.Last);
    }

    [Fact]
    public void One_coin_short_opens_the_offers_flow_with_its_context_and_takes_nothing()
    {
        Costs.SetSwitches(rvBlocks: false, rvDriven: false, coinDriven: true);
        Waiting(BlockExitActivationType.BreakOnExit, 120);
        var block = Payable(BlockExitActivationType.BreakOnExit, 120);
        // 119 against a price of 120 makes CanRemoveViaCoins false, the nearest balance that still
        // fails; the test above covers the equal case.
        Wallet(119);
        var popup = Open(block);

        popup.OnPayButtonPressed();
        Kit.Host.RunFrames(5);

        Assert.Equal((RewardType.Coin, false, "RVBlockClicked"), OffersFlowTaps.Last);
        Assert.Equal(119, Coins);
        Assert.Equal(0, block.Freed);
        Assert.False(Kit.Registry.UISystem.IsViewActive(Views.RVBlockPopup));
    }

    [Fact]
    public void A_delivered_wooden_price_prices_new_crates_and_the_label_while_other_kinds_keep_the_asset_prices()
    {
        // These are read before the update, since afterwards the old values could no longer be
        // told from changed ones.
        var questionMark = Costs.GetCost(BlockExitActivationType.RevealOnExit);
        var moveable = Costs.GetCost(BlockExitActivationType.MoveableWood);
        var rv = Costs.GetCost(BlockExitActivationType.RVLocked);
        var rvSwitches = (Costs.IsRvDriven(BlockExitActivationType.RVLocked), Costs.IsCoinDriven(BlockExitActivationType.RVLocked));

        // The message has no section for RVLocked and names only the wooden price. What it leaves
        // out must keep its earlier value, including both RVLocked switches.
        Costs.OnConfigUpdate(BlockCostRemoteConfigsSystem.Topic, JObject.Parse("""
            { "MechanicBlocksRemoteData": { "IsCoinDriven": true, "IsRVDriven": true, "WoodenBlockCost": 120 } }
            """));

        Assert.Equal(120, Costs.GetCost(BlockExitActivationType.BreakOnExit));
        Assert.Equal(questionMark, Costs.GetCost(BlockExitActivationType.RevealOnExit));
        // WoodenBlockCost prices BreakOnExit alone; MoveableWood is a separate kind and does not
        // follow it.
        Assert.Equal(moveable, Costs.GetCost(BlockExitActivationType.MoveableWood));
        Assert.Equal(rv, Costs.GetCost(BlockExitActivationType.RVLocked));
        Assert.Equal(rvSwitches, (Costs.IsRvDriven(BlockExitActivationType.RVLocked), Costs.IsCoinDriven(BlockExitActivationType.RVLocked)));
        var block = Waiting(BlockExitActivationType.BreakOnExit, Costs.GetCost(BlockExitActivationType.BreakOnExit));
        Assert.Equal("120", Open(block).ViewRefs.PayButtonCostText!.Text);
    }

    [Fact]
    public void A_price_below_zero_is_refused_with_a_log_and_the_last_price_stays()
    {
        var before = Costs.GetCost(BlockExitActivationType.UnfreezeOnExit);
        // Capturing starts before the update, because the warning is written while the update is
        // handled.
        using var log = new LogCapture();

        Costs.OnConfigUpdate(BlockCostRemoteConfigsSystem.Topic, JObject.Parse("""{ "MechanicBlocksRemoteData": { "FrozenBlockCost": -5 } }"""));

        Assert.Equal(before, Costs.GetCost(BlockExitActivationType.UnfreezeOnExit));
        // The warning has to carry both the field name and the refused value, so a bad delivery
        // can be traced from the log.
        Assert.Contains(log.Warnings, w => w.Contains("FrozenBlockCost", StringComparison.Ordinal) && w.Contains("-5", StringComparison.Ordinal));
    }

    [Fact]
    public void The_topic_is_registered_with_the_asset_switches_and_prices_as_its_defaults()
    {
        var data = Costs.RemoteData;

        Assert.Equal(Costs.GetCost(BlockExitActivationType.UnfreezeOnExit), data.MechanicBlocksRemoteData.FrozenBlockCost);
        Assert.Equal(Costs.GetCost(BlockExitActivationType.RVLocked), data.RvBlockRemoteData.RVBlockCost);
        // The topic is spelled out here rather than taken from the constant, so renaming the
        // constant's value breaks this test. The empty path means the subscription takes the whole
        // message.
        Assert.Contains(Costs.Subscriptions, s => s.Topic == "BlockCost_Configs" && s.JsonPath.Length == 0);
    }

    /// <summary>
    /// A block that pays for itself as the waiting kinds do: bought when the wallet holds its price, which is then
    /// taken with the block sink.
    /// </summary>
    private sealed class PayableBlock : SimpleBlock
    {
        /// <summary>
        /// Counts removals instead of flagging them, so that a double purchase would show as 2.
        /// </summary>
        public int Freed { get; private set; }

        public override bool CanRemoveViaCoins() => QVKit.Frame.Configs.SystemConfigs.CurrencySystem.HaveSufficientCurrency(CurrencyType.Coin, RemovalCost);

        /// <summary>
        /// Does not check the balance itself, so callers must ask CanRemoveViaCoins first. Coins
        /// are taken and Freed is raised before the callback, which therefore sees the finished
        /// purchase; a null callback is allowed.
        /// </summary>
        public override void RemoveViaCoins(Action? onRemoved)
        {
            QVKit.Frame.Configs.SystemConfigs.CurrencySystem.DeductCurrency(CurrencyType.Coin, RemovalCost, CurrencySink.Block);
            Freed++;
            onRemoved?.Invoke();
        }
    }

    /// <summary>
    /// Makes the block on an object of its own, outside the board's list, so its removal leaves
    /// BlocksOnBoard untouched.
    /// </summary>
    private static PayableBlock Payable(BlockExitActivationType type, int cost)
    {
        var block = new Engine.SceneObject("Payable").AddComponent<PayableBlock>();
        block.ExitActivationType = type;
        block.RemovalCost = cost;
        return block;
    }
}
