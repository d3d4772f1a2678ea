/*
 * Checks the booster service against a booted kit: buying, unlocking, pricing by segment, arming,
 * configuration updates and the timing of each effect. A test usually prepares sheets, stock and
 * wallet, starts a level, then arms a booster by a tap on the bar or a direct click call. For the
 * punch and the magnet ApplyBooster then carries the effect out, while the time freeze completes
 * within the tap. The completion event feeds a counter shared by the tests' checks, and frames are
 * run to bring an effect to its keyframe.
 */
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using QVKit.Boosters;
using QVKit.Boosters.UseViews;
using QVKit.Currency;
using QVKit.Events;
using QVKit.Gameplay.InGamePanel;
using QVKit.UIView;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.Boosters;

[Trait("Category", "Game")]
public sealed class BoostersSystemTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, before the constructor body, so that it can be handed to the
    /// kit. Analytics events of the kit land here and can be read back by a test.
    /// </summary>
    private readonly RecordedAppEvents _appEvents = new();
    private readonly BoosterKit _kit;
    private int _completed;

    public BoostersSystemTests()
    {
        _kit = new BoosterKit(_appEvents);
        EventManager.OnBoosterExecutionCompleted.AddObserver(() => _completed++);
    }

    public void Dispose() => _kit.Dispose();

    private BoostersView Bar => ((GameplayView)_kit.Kit.Registry.UISystem.GetView(Views.GameplayView)).ViewRefs.BoostersView!;

    /// <summary>
    /// Goes through the bar's own button, so the use view takes part in the result. Single throws
    /// if the bar has no button for the type, or more than one.
    /// </summary>
    private void Tap(BoosterType type) => Bar.BoosterUseViews.Single(b => b.BoosterType == type).UseButton!.OnClick.Invoke();

    private int Coins => _kit.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    public static TheoryData<string, bool, bool, int, bool> Purchases => new()
    {
        // Case, popup sheet, force-buy from coins, coins short of the price, whether the tap buys (else the popup opens).
        { "no popup sheet", false, false, 0, true },
        { "popup sheet with force-buy and the coins", true, true, 0, true },
        { "popup sheet with force-buy, one coin short", true, true, 1, false },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_tap_with_no_stock_buys_one_and_arms_it_or_opens_the_popup(string _, bool popup, bool force, int short_, bool buys)
    {
        _kit.Sheet(BoosterType.Punch, s => (s.CanShowPurchasePopup, s.CanForcePurchaseFromCoins, s.CostPerBooster) = (popup, force, 120));
        _kit.Stock(BoosterType.Punch, 0);
        _kit.Play();
        // The price is 120, so a shortage of 0 leaves exactly enough and a shortage of 1 leaves
        // 119. Set after the level starts, so this is the balance the tap meets.
        _kit.Wallet(120 - short_);

        Tap(BoosterType.Punch);

        if (buys)
        {
            Assert.Equal(0, Coins);
            // The bought booster stays in stock while armed; it is taken only when the booster is
            // applied.
            Assert.Equal(1, _kit.Booster(BoosterType.Punch).Inventory);
            Assert.Equal(BoosterType.Punch, _kit.Service.IsBoosterActive());
            Assert.False(_kit.IsOpen(Views.BuyBoosterPopup));
            Assert.True(_kit.IsOpen(Views.BoosterExecutionView));
            // Single fails on a second event as well as on none, so a purchase reported twice
            // would show. The parameters are matched by value, whatever their names or order.
            var earned = Assert.Single(_appEvents.Events, e => e.Name == "earn_virtual_currency");
            Assert.Contains(earned.Parameters!, p => Equals(p.Value, "Punch"));
            Assert.Contains(earned.Parameters!, p => Equals(p.Value, 1));
        }
        else
        {
            Assert.Equal(119, Coins);
            Assert.Equal(0, _kit.Booster(BoosterType.Punch).Inventory);
            Assert.Equal(BoosterType.None, _kit.Service.IsBoosterActive());
            Assert.True(_kit.IsOpen(Views.BuyBoosterPopup));
        }
    }

    /// <summary>
    /// The unlocking level counts from 1 and the highest unlocked level from 0. A booster of level
    /// 5 is therefore locked at index 3, which is the fourth level, and open at index 4; one of
    /// level 1 is open from the start.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(5, 3, false)]
    [InlineData(5, 4, true)]
    public void A_booster_unlocks_when_the_level_of_its_number_is_reached(int unlockingLevel, int maxUnlocked, bool unlocked)
    {
        _kit.Sheet(BoosterType.Magnet, s => s.UnlockingLevel = unlockingLevel);
        _kit.Kit.Registry.LevelSystem.JumptoLevel(maxUnlocked, 0);

        // Confirms what the jump did first, so that a failure there is not mistaken for one of the
        // unlock rule.
        Assert.Equal(maxUnlocked, _kit.Kit.Registry.LevelSystem.MaxUnlockedLevel);
        Assert.Equal(unlocked, _kit.Booster(BoosterType.Magnet).IsUnlocked);
    }

    [Fact]
    public void A_player_who_pays_between_two_taps_is_priced_from_the_payer_sheet_at_the_second()
    {
        var punch = _kit.Booster(BoosterType.Punch);
        punch.NonPayerBoosterData.CanShowPurchasePopup = punch.PayerBoosterData.CanShowPurchasePopup = false;
        (punch.NonPayerBoosterData.CostPerBooster, punch.PayerBoosterData.CostPerBooster) = (10, 30);
        _kit.Stock(BoosterType.Punch, 0);
        _kit.Play();
        _kit.Wallet(100);

        Tap(BoosterType.Punch);
        Assert.Equal(90, Coins);
        // The first purchase left the punch armed and in stock. Both have to be undone, or the
        // second tap would have a punch to use and would buy nothing.
        _kit.Service.BoosterApplicationViewClosed();
        punch.OnBoosterUseDeclined();
        _kit.Stock(BoosterType.Punch, 0);
        // The level is not restarted after this, so the segment has to be read again at the tap.
        _kit.BecomePayer();
        Tap(BoosterType.Punch);

        Assert.Equal(60, Coins);
    }

    [Fact]
    public void A_second_booster_armed_replaces_the_first_and_closing_its_view_deducts_nothing_and_completes_once()
    {
        _kit.Play();
        _kit.Stock(BoosterType.Punch, 2);
        _kit.Stock(BoosterType.Magnet, 2);

        // Called directly with null arguments, without the bar's buttons, so the second booster is
        // armed while the first still is.
        _kit.Booster(BoosterType.Punch).OnBoosterClick(null, null);
        _kit.Booster(BoosterType.Magnet).OnBoosterClick(null, null);
        Assert.Equal(BoosterType.Magnet, _kit.Service.IsBoosterActive());
        // Being replaced does not count as a completion; only the closing of the view below raises
        // the event, once for both boosters.
        Assert.Equal(0, _completed);

        var view = (QVKit.Boosters.Screens.BoosterExecutionView)_kit.Kit.Registry.UISystem.GetView(Views.BoosterExecutionView);
        view.OnCloseClicked();

        Assert.Equal(1, _completed);
        Assert.Equal(BoosterType.None, _kit.Service.IsBoosterActive());
        // Both stocks are intact because arming and closing deduct nothing.
        Assert.Equal((2, 2), (_kit.Booster(BoosterType.Punch).Inventory, _kit.Booster(BoosterType.Magnet).Inventory));
        Assert.False(_kit.IsOpen(Views.BoosterExecutionView));
        Assert.False(_kit.Kit.Registry.LevelSystem.ActiveLevelTimer!.IsPaused);
    }

    [Fact]
    public void A_payload_naming_only_the_magnet_leaves_the_other_sheets_and_a_partial_entry_leaves_its_booster_as_it_was()
    {
        // Copies taken before the update, to compare with afterwards.
        var freeze = _kit.Booster(BoosterType.TimeFreeze).NonPayerBoosterData.Clone();
        var punch = _kit.Booster(BoosterType.Punch).NonPayerBoosterData.Clone();
        var magnet = _kit.Booster(BoosterType.Magnet).NonPayerBoosterData.Clone();
        // Writes enum values by name instead of by number, as the payload's own booster types are
        // written.
        var json = Newtonsoft.Json.JsonSerializer.Create(new() { Converters = { new Newtonsoft.Json.Converters.StringEnumConverter() } });
        var sheet = JObject.FromObject(magnet, json);
        sheet["CostPerBooster"] = 7;
        var partial = JObject.FromObject(punch, json);
        // The entry lacks one field and carries a price of 0. If it were merged field by field,
        // that 0 would show up in the punch's sheet, so the comparison at the end proves that the
        // whole entry was passed over.
        partial.Remove("UnlockingLevel");
        partial["CostPerBooster"] = 0;
        var payload = new JObject
        {
            ["BoosterData"] = new JArray(
                new JObject { ["BoosterType"] = "Magnet", ["NonPayerBoosterData"] = sheet, ["PayerBoosterData"] = sheet.DeepClone() },
                new JObject { ["BoosterType"] = "Punch", ["NonPayerBoosterData"] = partial, ["PayerBoosterData"] = partial.DeepClone() },
                new JObject { ["BoosterType"] = "magnet", ["NonPayerBoosterData"] = sheet.DeepClone(), ["PayerBoosterData"] = sheet.DeepClone() }),
        };

        // The last entry spells the type in lower case. It carries the same sheet as the first, so
        // the magnet's expected price is 7 with or without it, and the update must get through it
        // without throwing.
        _kit.Service.OnConfigUpdate(BoostersSystem.Topic, payload);

        Assert.Equal(7, _kit.Booster(BoosterType.Magnet).NonPayerBoosterData.CostPerBooster);
        Assert.Equal(7, _kit.Booster(BoosterType.Magnet).PayerBoosterData.CostPerBooster);
        Assert.Equivalent(freeze, _kit.Booster(BoosterType.TimeFreeze).NonPayerBoosterData);
        Assert.Equivalent(punch, _kit.Booster(BoosterType.Punch).NonPayerBoosterData);
    }

    [Fact]
    public void A_freeze_applied_while_one_runs_adds_its_seconds_to_what_is_left_and_the_service_completes_at_once_both_times()
    {
        _kit.Stock(BoosterType.TimeFreeze, 2);
        _kit.Play();
        var impact = _kit.Booster(BoosterType.TimeFreeze).Impact;
        var timer = (QVKit.Level.LevelSystems.BaseTimerLevelCalculationSystem)_kit.Kit.Registry.LevelSystem.ActiveLevelTimer!;

        Tap(BoosterType.TimeFreeze);
        // No ApplyBooster call and no frame lies between the tap and this check: the freeze
        // completes at once and leaves no booster active, while its effect goes on in the timer.
        Assert.Equal((1, BoosterType.None, true), (_completed, _kit.Service.IsBoosterActive(), timer.IsFreezeActive));
        Assert.True(_kit.IsOpen(Views.FreezeTimeView));
        // Leaves 3 seconds of the first freeze, so the second must bring the rest to 3 + impact.
        // Had it merely restarted the clock, the freeze would end 3 seconds sooner and the check
        // at 0.2 seconds before the end would fail.
        _kit.Run(impact - 3f);
        Tap(BoosterType.TimeFreeze);
        Assert.Equal((2, BoosterType.None, false), (_completed, _kit.Service.IsBoosterActive(), timer.IsPaused));
        Assert.Equal(0, _kit.Booster(BoosterType.TimeFreeze).Inventory);

        _kit.Run(3f + impact - 0.2f);
        Assert.True(timer.IsFreezeActive);
        // Moves from 0.2 seconds before the expected end to 0.2 after it, which leaves room for
        // rounding to whole frames.
        _kit.Run(0.4f);
        Assert.False(timer.IsFreezeActive);
        Assert.False(_kit.IsOpen(Views.FreezeTimeView));
    }

    [Fact]
    public void The_punch_lands_at_its_impact_keyframe_after_the_service_has_completed_and_takes_one_from_the_stock()
    {
        _kit.Stock(BoosterType.Punch, 2);
        _kit.Play();
        Tap(BoosterType.Punch);
        // Both entries go into one list, so their order can be checked. The callback notes the
        // active booster at the moment it runs; "applied None" shows that the service had already
        // let go of the punch.
        var order = new List<string>();
        EventManager.OnBoosterExecutionCompleted.AddObserver(() => order.Add("completed"));

        _kit.Service.ApplyBooster(BoosterType.Punch, new PunchApplicationData
        {
            BoosterSizeMultiplier = QVKit.Frame.Configs.GameConfigs.PunchSizeMultiplier,
            AppliedCallback = () => order.Add("applied " + _kit.Service.IsBoosterActive()),
        });
        var punch = (Punch)_kit.Booster(BoosterType.Punch);
        // The expected scale is 17 / 21 * 0.5, about 0.405, compared to three decimals.
        Assert.Equal(17f / 21f * 0.5f, punch.ProductionObject!.Transform.LocalScale.X, 3);
        // The stock, the view and the tutorial change within the apply call, well before the punch
        // lands.
        Assert.Equal(1, punch.Inventory);
        Assert.False(_kit.IsOpen(Views.BoosterExecutionView));
        Assert.False(punch.CanShowTutorial());
        // Stops 0.05 seconds short of the keyframe; the next 0.1 seconds cross it, so both entries
        // must fall in that window.
        _kit.Run(QVKit.Boosters.Effects.BoosterModels.PunchImpact - 0.05f);
        Assert.Empty(order);
        _kit.Run(0.1f);

        Assert.Equal(["completed", "applied None"], order);
        _kit.Run(2f);
        Assert.False(punch.ProductionObject.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// An empty list leaves no arrival to wait for, so the completion is due at the keyframe itself
    /// and not after a pull.
    /// </summary>
    [Fact]
    public void A_magnet_with_nothing_to_pull_completes_at_its_impact_keyframe()
    {
        _kit.Play();
        _kit.Booster(BoosterType.Magnet).OnBoosterClick(null, null);

        _kit.Service.ApplyBooster(BoosterType.Magnet, new MagnetApplicationData { BoosterSizeMultiplier = 17f, AffectedObjects = [] });
        _kit.Run(QVKit.Boosters.Effects.BoosterModels.MagnetImpact - 0.05f);
        Assert.Equal(0, _completed);
        _kit.Run(0.1f);

        Assert.Equal(1, _completed);
        Assert.Equal(BoosterType.None, _kit.Service.IsBoosterActive());
    }

    [Fact]
    public void A_pulled_block_arrives_within_its_tuned_time_after_the_impact_and_a_destroyed_one_counts_as_arrived()
    {
        _kit.Play();
        _kit.Booster(BoosterType.Magnet).OnBoosterClick(null, null);
        var block = new Engine.SceneObject("Block");
        var gone = new Engine.SceneObject("Gone");
        Engine.SceneObject.Destroy(gone);
        // Lets a frame pass after the Destroy call, before the transform is handed to the magnet.
        _kit.Run(1.0 / 60.0);

        // One live block, one destroyed and one null: only the first can arrive, and the other two
        // must not hold up the completion.
        _kit.Service.ApplyBooster(BoosterType.Magnet, new MagnetApplicationData { BoosterSizeMultiplier = 17f, AffectedObjects = [block.Transform, gone.Transform, null] });
        var magnet = (Magnet)_kit.Booster(BoosterType.Magnet);
        Assert.Equal(17f / 37f, magnet.ProductionObject!.Transform.LocalScale.X, 3);
        _kit.Run(QVKit.Boosters.Effects.BoosterModels.MagnetImpact);
        // A value of -1 means not arrived, and it fails the range check if the block never gets
        // there. Arrival is seen as the block becoming a child of the magnet, sampled once a frame
        // for up to 2.5 seconds.
        var arrival = -1.0;
        for (var t = 0.0; t < 2.5 && arrival < 0; t += 1.0 / 60.0)
        {
            _kit.Run(1.0 / 60.0);
            if (block.Transform.Parent == magnet.ProductionObject.Magnet!.Transform)
            {
                arrival = t;
            }
        }

        // The pull may take 1.85 to 2.0 seconds. Two frames of slack on either side, for sampling
        // once a frame, widen this to about 1.82 to 2.03.
        Assert.InRange(arrival, 1.85 - 2.0 / 60.0, 2.0 + 2.0 / 60.0);
        Assert.Equal(1, _completed);
        _kit.Run(0.6);
        Assert.False(block.ActiveSelf);
    }

    [Fact]
    public void A_single_purchase_short_of_coins_opens_the_shop_directly_holds_the_level_until_it_closes_and_arms_nothing()
    {
        // Level 1 makes sure that the magnet is unlocked. With the popup off and 149 coins against
        // a price of 150, the tap can neither buy nor open the popup, which leaves the shop.
        _kit.Sheet(BoosterType.Magnet, s => (s.CanShowPurchasePopup, s.CostPerBooster, s.UnlockingLevel) = (false, 150, 1));
        _kit.Stock(BoosterType.Magnet, 0);
        _kit.Play();
        _kit.Wallet(149);
        // Cleared last, so calls recorded during the setup don't add to the count checked after
        // the tap.
        StandInCalls.Clear();

        Tap(BoosterType.Magnet);

        Assert.Equal(1, OffersFlowTaps.Count);
        Assert.Equal((QVKit.Rewards.RewardType.Coin, false, "Magnet"), OffersFlowTaps.Last);
        Assert.True(_kit.Kit.Registry.LevelSystem.ActiveLevelTimer!.IsPaused);
        // The level stays paused until the shop is closed. Nothing was bought there, so coins and
        // stock are as before, and the earlier tap is not resumed.
        OffersFlowTaps.CloseShop(_kit.Kit);
        Assert.Equal((149, 0, BoosterType.None), (Coins, _kit.Booster(BoosterType.Magnet).Inventory, _kit.Service.IsBoosterActive()));
        Assert.False(_kit.Kit.Registry.LevelSystem.ActiveLevelTimer!.IsPaused);
    }
}
