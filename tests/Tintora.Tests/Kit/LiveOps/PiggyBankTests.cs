/*
 * Plays levels against a running kit and checks how the piggy bank's coins, state, popups, button,
 * screen and wallet respond. A test usually puts small round numbers on the system with
 * `Configure`, then reports won levels through the LiveOps manager with `Win`, and reads the
 * result from the system or from a view opened by `ShowScreen`. The tests share the `_data`
 * directory and the `_kit` running over it. Disposing the kit and calling `Start` again plays a
 * restart of the game: saved progress comes back from the directory, but the numbers must be
 * configured again on the new kit's system.
 */
using System.Numerics;
using Engine.UI;
using Newtonsoft.Json.Linq;
using Platform.Store;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.PiggyBank;
using QVKit.RewardAnimation;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps;

/// <summary>The shipped piggy bank on the running kit: the real manager, wallet, offers, purchase road over the scripted store, and views.</summary>
[Trait("Category", "Game")]
public sealed class PiggyBankTests : IDisposable
{
    /// <summary>
    /// Belongs to the test rather than to a kit, so a second kit started in the same test finds
    /// what the first one saved.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("piggy").FullName;
    /// <summary>
    /// Not readonly, because the restart tests dispose it and put a new kit in its place.
    /// </summary>
    private KitHost _kit;

    public PiggyBankTests()
    {
        _kit = Start();
    }

    public void Dispose()
    {
        // The kit closes before its directory goes, so nothing is still running over the files
        // being deleted.
        _kit.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Handing over the store of an earlier kit carries its unfinished purchases into the new one,
    /// as a real store would across a restart.
    /// </summary>
    private KitHost Start(ScriptedStore? store = null)
    {
        var kit = new KitHost(dataDirectory: _data, store: store);
        kit.RunUntilInitialized();
        return kit;
    }

    /// <summary>
    /// Looked up on each call, so it follows `_kit` after a restart. A `piggy` local taken earlier
    /// still points at the disposed kit's system and has to be assigned again.
    /// </summary>
    private PiggyBankSystem Piggy => (PiggyBankSystem)_kit.LiveOps.Event(LiveOpsType.PiggyBank)!;

    /// <summary>
    /// Tests compare this balance with one read just before the break, so they don't depend on what
    /// the wallet starts with.
    /// </summary>
    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>Both sets as given, unlocked from level 1.</summary>
    private PiggyBankSystem Configure(int perLevel = 10, int breakPoint = 50, int capacity = 100, bool breakPointOn = true, bool popUp = true)
    {
        // With the defaults a win adds 10 coins, so the piggy is breakable after 5 wins (50) and
        // full after 10 (100).
        var piggy = Piggy;
        piggy.UnlockingLevel = 1;
        // Both sets get the same numbers, so the arithmetic holds whichever one is in force; a
        // test that must tell them apart changes one afterwards.
        foreach (var set in new[] { piggy.PiggyBankConfigs.FreePiggyConfigs, piggy.PiggyBankConfigs.IAPPiggyConfigs })
        {
            (set.CoinsPerLevel, set.BreakPoint, set.MaxCapacity, set.IsBreakPointEnabled, set.CanShowPopUp) = (perLevel, breakPoint, capacity, breakPointOn, popUp);
        }
        return piggy;
    }

    [Fact]
    public void A_payload_that_allows_runtime_overrides_leaves_the_piggy_closed_to_them()
    {
        Piggy.OnConfigUpdate("PiggyBank_System", JObject.Parse("""{ "AllowsRuntimeOverride": true, "FreeBreakPoint": 40 }"""));

        // The break point did change to 40, so the payload was read and the closed override below
        // isn't just the result of a payload that was ignored.
        Assert.Equal(40, Piggy.PiggyBankConfigs.FreePiggyConfigs.BreakPoint);
        Assert.False(Piggy.CanAcceptRuntimeUpdates);
    }

    [Fact]
    public void A_break_point_beyond_the_capacity_keeps_both_as_they_were()
    {
        // A valid pair goes in first, to give known values that the refused payload must leave
        // alone. The log capture starts after it, so a warning found below comes from the second
        // payload.
        Piggy.OnConfigUpdate("PiggyBank_System", JObject.Parse("""{ "FreeMaxCapacity": 200, "FreeBreakPoint": 100 }"""));
        using var log = new Testing.LogCapture();

        Piggy.OnConfigUpdate("PiggyBank_System", JObject.Parse("""{ "FreeMaxCapacity": 50, "FreeBreakPoint": 90 }"""));

        var set = Piggy.PiggyBankConfigs.FreePiggyConfigs;
        // The pair is refused as a whole: 90 is beyond 50, and the new capacity of 50 isn't kept
        // on its own either.
        Assert.Equal((200, 100), (set.MaxCapacity, set.BreakPoint));
        Assert.Contains(log.Warnings, w => w.Contains("PiggyBank_System", StringComparison.Ordinal) && w.Contains("FreeBreakPoint", StringComparison.Ordinal));
    }

    /// <summary>A won level as the level flow reports it.</summary>
    private void Win(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            // The at-risk report comes first because it zeroes the previous level's gain; after
            // the increments it would wipe the gain just earned.
            _kit.LiveOps.UpdateProgressAtRisk(3);
            _kit.LiveOps.IncrementProgress();
            // This overload is the one that adds the coins, once per call: 3 here and 1 in other
            // tests both add a single level's amount.
            _kit.LiveOps.IncrementProgress(3);
        }
    }

    /// <summary>
    /// At 10 coins a win, a break point of 50 is met at the fifth win and the capacity at the
    /// tenth. When the break point equals the capacity, the tenth win still stops at Breakable and
    /// the eleventh moves on to Full without adding coins. A break point of 120 can't be reached,
    /// so that ladder matches the one with the break point switched off.
    /// </summary>
    public static TheoryData<int, bool, string> Ladders => new()
    {
        // Break point, switched on, then the state after each of twelve won levels (10 coins a level, 100 at most).
        { 50, true, "P P P P B B B B B F F F" },
        { 50, false, "P P P P P P P P P F F F" },
        { 100, true, "P P P P P P P P P B F F" },
        { 120, true, "P P P P P P P P P F F F" },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Won_levels_fill_the_piggy_up_its_states_and_a_full_piggy_takes_nothing(int breakPoint, bool on, string ladder)
    {
        var piggy = Configure(breakPoint: breakPoint, breakPointOn: on);
        // Lowering the unlocking level doesn't open the piggy by itself. The first win does, and
        // its 10 coins already count.
        Assert.Equal(LiveOpsStates.Unavailable, piggy.CurrentStateKey);
        var states = new List<string>();
        for (var level = 1; level <= 12; level++)
        {
            Win();
            // A state outside the three letters is written by its name, so a wrong ladder shows
            // what turned up.
            states.Add(piggy.CurrentStateKey switch { LiveOpsStates.InProgress => "P", LiveOpsStates.Breakable => "B", LiveOpsStates.Full => "F", var s => s.ToString()! });
        }

        Assert.Equal(ladder, string.Join(' ', states));
        // Twelve wins would make 120 coins; the total stays at 100 and the last win leaves no
        // gain.
        Assert.Equal((100, 0), (piggy.CurrentCoinsInPiggy, piggy.ProgressEarned));
        Assert.False(piggy.CanAddCoins);
    }

    [Fact]
    public void The_screen_asks_to_open_once_per_stay_in_breakable_never_before_the_first_win_nor_when_full_and_only_when_the_set_allows()
    {
        var piggy = Configure();
        // No level has been won, so the piggy is still unavailable and has nothing to ask for.
        Assert.Empty(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));
        Win();
        Assert.Empty(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));
        // One win and four more make 50 coins, the break point.
        Win(4);
        var entry = Assert.Single(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));
        Assert.Equal(Views.PiggyView, entry.ViewType);

        // Opening the screen uses up this stay's one request and also clears the gain, as if the
        // player had seen the coins arrive.
        entry.PopupAction();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.PiggyView));
        Assert.Equal(0, piggy.ProgressEarned);
        // 60 coins: still Breakable, but the request has been spent.
        Win();
        Assert.Empty(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));
        Win(4);
        Assert.Equal(LiveOpsStates.Full, piggy.CurrentStateKey);
        Assert.Empty(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));

        // Broken and breakable again, with a set that does not open the screen by itself.
        piggy.BreakPiggy();
        // Has to follow the break, which changes the set in force; set earlier, the flag would
        // land on the free set.
        piggy.CurrentPiggyData.CanShowPopUp = false;
        Win(5);
        Assert.Equal(LiveOpsStates.Breakable, piggy.CurrentStateKey);
        Assert.Empty(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete));
    }

    [Fact]
    public void A_breakable_piggy_marks_its_button_again_after_every_start_until_it_is_pressed()
    {
        var piggy = Configure();
        Win(5);
        Assert.True(piggy.CanShowNotification());
        // The screen opened by itself once, so the next start opens nothing.
        Assert.Single(_kit.LiveOps.GetPopups(LoadHomeContextType.LevelComplete)).PopupAction();
        // Silences the button only for the running game; the restart below brings the mark back.
        piggy.NotificationShown();
        Assert.False(piggy.CanShowNotification());

        _kit.Dispose();
        _kit = Start();
        piggy = Configure();

        // State and coins come from the saved data, since no level is won after the restart.
        Assert.Equal((LiveOpsStates.Breakable, 50), (piggy.CurrentStateKey, piggy.CurrentCoinsInPiggy));
        Assert.True(piggy.CanShowNotification());
    }

    [Fact]
    public void The_at_risk_report_zeroes_the_gain_so_the_button_plays_no_collection_for_that_level()
    {
        var piggy = Configure();
        Win(2);
        _kit.LiveOps.IncrementProgress(1);
        // The gain is that of the last level, 10, and not a sum over the levels won so far.
        Assert.Equal(10, piggy.ProgressEarned);
        Assert.True(piggy.CanPlayMainMenuPointsAnimation());

        _kit.LiveOps.UpdateProgressAtRisk(1);

        Assert.Equal(0, piggy.ProgressEarned);
        Assert.False(piggy.CanPlayMainMenuPointsAnimation());
    }

    [Fact]
    public void A_payload_overwrites_both_sets_the_unlocking_level_and_the_free_flag_and_its_enabled_false_changes_nothing()
    {
        var payload = """
            { "UnlockingLevel": 3, "IsEnabled": false, "CanGiveFreePiggy": false,
              "IsIAPBreakPointEnabled": false, "IAPCanShowPopUp": false, "IAPMaxCapacity": 900, "IAPBreakPoint": 450, "IAPCoinPerLevel": 45,
              "IsFreeBreakPointEnabled": true, "FreeCanShowPopUp": true, "FreeMaxCapacity": 200, "FreeBreakPoint": 80, "FreeCoinPerLevel": 20 }
            """;
        // Goes through the remote config manager, which finds the system by the payload's key,
        // where other tests call `OnConfigUpdate` directly.
        _kit.Registry.RemoteConfigSystem.Manager.DispatchStandardUpdate(new Dictionary<string, JToken> { ["PiggyBank_System"] = JToken.Parse(payload) }, null);

        var configs = Piggy.PiggyBankConfigs;
        var (paid, free) = (configs.IAPPiggyConfigs, configs.FreePiggyConfigs);
        // `IsEnabled` stays true although the payload says false.
        Assert.Equal((3, false, true), (configs.UnlockingLevel, configs.CanGiveFreePiggy, Piggy.IsEnabled));
        Assert.Equal((false, false, 900, 450, 45), (paid.IsBreakPointEnabled, paid.CanShowPopUp, paid.MaxCapacity, paid.BreakPoint, paid.CoinsPerLevel));
        Assert.Equal((true, true, 200, 80, 20), (free.IsBreakPointEnabled, free.CanShowPopUp, free.MaxCapacity, free.BreakPoint, free.CoinsPerLevel));
        // With the free piggy switched off, the paid set is in force at once, without a free break
        // first.
        Assert.Same(paid, Piggy.CurrentPiggyData);
    }

    private PiggyView ShowScreen()
    {
        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.PiggyView, null));
        // One frame passes before the view is handed to the test.
        _kit.Host.Step();
        return (PiggyView)_kit.Registry.UISystem.GetView(Views.PiggyView);
    }

    [Fact]
    public void The_free_break_pays_the_coins_once_then_the_paid_set_is_in_force_and_the_paid_break_goes_through_the_store()
    {
        var piggy = Configure();
        // 25 a level makes the paid set reach 50 in two wins, where the free set's 10 would give
        // only 20.
        piggy.PiggyBankConfigs.IAPPiggyConfigs.CoinsPerLevel = 25;
        Win(5);
        var before = Coins;
        var screen = ShowScreen();
        Assert.True(screen.ViewRefs.FreeTagContainer!.ActiveSelf);
        // True for the free break too: it tells that pressing will break the piggy, not that money
        // is involved.
        Assert.True(screen.BreakButtonBuys);

        screen.ViewRefs.BreakButton!.OnClick.Invoke();

        // The wallet is credited within the click. No frame has run yet, so the coin flight
        // afterwards is only a picture of it.
        Assert.Equal(before + 50, Coins);
        Assert.Equal((LiveOpsStates.InProgress, 0, false), (piggy.CurrentStateKey, piggy.CurrentCoinsInPiggy, piggy.IsFreePiggyAvailable));
        Assert.Same(piggy.PiggyBankConfigs.IAPPiggyConfigs, piggy.CurrentPiggyData);
        // Three seconds in steps of 0.1 s, enough for the flight to end and the screen to close.
        _kit.Host.RunFrames(30, 0.1);
        Assert.Equal(50, ViewTraces.Last<int>(screen, PiggyView.FlightNote));
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.PiggyView));
        Assert.Empty(_kit.Store.Purchases);

        // The paid set: 25 a level, breakable from 50; the second break is bought.
        Win(2);
        Assert.Equal(LiveOpsStates.Breakable, piggy.CurrentStateKey);
        screen = ShowScreen();
        Assert.False(screen.ViewRefs.FreeTagContainer!.ActiveSelf);
        // Read again, because the free break has already raised the balance by 50.
        before = Coins;

        screen.ViewRefs.BreakButton!.OnClick.Invoke();

        Assert.Equal(["tintora_piggy_bank"], _kit.Store.Purchases);
        Assert.Equal(before + 50, Coins);
        Assert.Equal((LiveOpsStates.InProgress, 0), (piggy.CurrentStateKey, piggy.CurrentCoinsInPiggy));
        // The free break left no purchase record, and the bought one is closed as claimed.
        Assert.Equal("RewardClaimed", Assert.Single(_kit.IAP.IAPStore.RecordBook.IAPRecordList.Records).Status);
    }

    [Fact]
    public void The_breaks_coins_fly_over_the_piggys_screen_from_the_burst_to_the_home_counter()
    {
        Configure();
        Win(5);
        var screen = ShowScreen();
        var coins = _kit.Registry.RewardAnimationSystem.Controllers.First().CurrencyRewardAnimationController!;
        // One scatter every run: a coin thrown to the far side dives later, and the checks below are timed.
        coins.Random = new Random(7);
        var layer = coins.RewardsContainer!;
        // The layer is moved to another parent for the flight, so its own is remembered to check
        // that it returns.
        var ownParent = layer.Parent;
        // Both points are converted to the layer's space, because the coins are compared by their
        // `LocalPosition` in it.
        var origin = InLayer(layer, screen.BreakOrigin);
        var target = InLayer(layer, coins.RewardTransform!.Position);
        // The dive check further down needs this gap: with the points close together, scattering
        // alone could look like diving.
        Assert.True(Vector2.Distance(origin, target) > 600f, $"the burst {origin} and the counter {target} are apart");

        screen.ViewRefs.BreakButton!.OnClick.Invoke();

        // 1.25 s: the first coins scatter around the burst, drawn over the piggy's fading screen.
        _kit.Host.RunFrames(75);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.PiggyView));
        var early = Flying(layer);
        Assert.NotEmpty(early);
        var order = new DrawOrder(layer.Root);
        // Compared with the last thing drawn under the screen's transform, so a coin has to be
        // above the screen's children as well.
        Assert.All(early, c => Assert.True(order.Of(c.Transform) > order.LastOf(screen.Transform), "a flying coin is drawn under the piggy's screen"));
        var spread = Piggy.RewardAnimationConfigs.RewardBunchSpreadDistance;
        Assert.All(early, c => Assert.InRange(Vector2.Distance(c.LocalPosition, origin), 0f, spread + 1f));

        // 1.75 s: every coin of the bunch (at most 20) is in the air; by 2 s the first ones dive towards the counter.
        _kit.Host.RunFrames(30);
        // Inactive objects are counted too, which gives the size of the whole bunch: 50 coins are
        // shown by `MaxFlyingCoins` objects.
        Assert.Equal(PiggyView.MaxFlyingCoins, layer.SceneObject.GetComponentsInChildren<RewardAnimationObject>(includeInactive: true).Count);
        Assert.InRange(Flying(layer).Count, PiggyView.MaxFlyingCoins - 2, PiggyView.MaxFlyingCoins);
        _kit.Host.RunFrames(15);
        // Scattering brings a coin at most `spread` closer to the counter, so one that is closer
        // still must have started its dive.
        Assert.Contains(Flying(layer), c => Vector2.Distance(c.LocalPosition, target) < Vector2.Distance(origin, target) - spread);

        // The coins land and the layer goes back under its own screen.
        _kit.Host.RunFrames(150);
        Assert.Empty(Flying(layer));
        Assert.Same(ownParent, layer.Parent);
    }

    /// <summary>
    /// Gives a world point in the layer's own coordinates and drops the depth, which the distances
    /// don't need.
    /// </summary>
    private static Vector2 InLayer(RectTransform layer, Vector3 world)
    {
        var local = layer.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Counts a coin only while its visual is active in the hierarchy, so landed or waiting coins
    /// are left out.
    /// </summary>
    private static List<RewardAnimationObject> Flying(RectTransform layer) =>
        [.. layer.SceneObject.GetComponentsInChildren<RewardAnimationObject>().Where(c => c.Visual is { ActiveInHierarchy: true })];

    [Fact]
    public void A_failed_purchase_leaves_the_piggy_and_the_screen_as_they_were_apart_from_the_failure_popup()
    {
        var piggy = Configure();
        // Makes the first break a paid one, so the click goes to the store.
        piggy.PiggyBankConfigs.CanGiveFreePiggy = false;
        Win(6);
        var before = Coins;
        var screen = ShowScreen();
        _kit.Store.AnswerPurchases(PurchaseFailureReason.UserCancelled);

        screen.ViewRefs.BreakButton!.OnClick.Invoke();
        _kit.Host.RunFrames(10);

        Assert.Equal((before, 60, LiveOpsStates.Breakable), (Coins, piggy.CurrentCoinsInPiggy, piggy.CurrentStateKey));
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.PurchaseFailedView));
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.PiggyView));
        // No flight was noted, so no coins flew for a purchase that failed.
        Assert.Null(ViewTraces.Last<int>(screen, PiggyView.FlightNote));
    }

    [Fact]
    public void A_paid_break_the_store_delivers_at_the_next_start_pays_the_piggys_coins_once_and_breaks_it()
    {
        var piggy = Configure();
        piggy.PiggyBankConfigs.CanGiveFreePiggy = false;
        Win(7);
        var store = _kit.Store;
        // The store keeps its answer back, so the click starts a purchase that this kit doesn't
        // see finished.
        store.HoldPurchases = true;
        var screen = ShowScreen();
        screen.ViewRefs.BreakButton!.OnClick.Invoke();
        // Paid, then the game stops before the store's answer reaches it.
        store.Pay("tintora_piggy_bank");
        // Read after the payment but before the restart: the store has the money, the wallet has
        // nothing yet.
        var before = Coins;
        _kit.Dispose();

        // The same store delivers the held purchase while the new kit starts up, and the 70 coins
        // come from the saved piggy.
        _kit = Start(store);
        piggy = Configure();

        Assert.Equal(before + 70, Coins);
        Assert.Equal((LiveOpsStates.InProgress, 0), (piggy.CurrentStateKey, piggy.CurrentCoinsInPiggy));
        _kit.Dispose();
        // A third start over the same store and data shows that the delivered purchase isn't paid
        // again.
        _kit = Start(store);
        Assert.Equal(before + 70, Coins);
    }

    [Fact]
    public void The_screen_animates_the_bar_only_for_new_coins_greys_the_button_before_the_break_point_and_places_the_marker()
    {
        var piggy = Configure(breakPoint: 60);
        Win(2);
        var screen = ShowScreen();
        Assert.True(screen.IsBarAnimating);
        Assert.False(screen.BreakButtonBuys);
        Assert.False(screen.ViewRefs.FreeTagContainer!.ActiveSelf);
        var bar = (Engine.UI.RectTransform)screen.ViewRefs.ProgressBarImage!.SceneObject.Transform;
        // The marker's place is the bar's left edge plus 60 / 100 of its width, less a fixed 22. A
        // bar 500 wide centred on 0 would give 300 - 250 - 22 = 28.
        var expected = 60f / 100f * bar.SizeDelta.X + (bar.AnchoredPosition.X - bar.SizeDelta.X * 0.5f) - 22f;
        Assert.Equal(expected, screen.ViewRefs.Tooltip!.AnchoredPosition.X, 3);

        // Below the break point the button still takes the press, but answers with a floating
        // message and no purchase.
        screen.ViewRefs.BreakButton!.OnClick.Invoke();
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.GameFloaterView));
        Assert.Empty(_kit.Store.Purchases);

        _kit.Registry.UISystem.HideView(Views.PiggyView);
        // 1.5 s for the screen to finish hiding before it is opened again.
        _kit.Host.RunFrames(90, 1.0 / 60.0);
        screen = ShowScreen();
        // No level was won in between and the first opening used up the gain, so the bar has
        // nothing to animate.
        Assert.False(screen.IsBarAnimating);

        piggy.CurrentPiggyData.IsBreakPointEnabled = false;
        // The changed flag reaches the marker only when the view is updated.
        screen.UpdateView();
        Assert.False(screen.ViewRefs.Tooltip!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_info_pointer_shows_half_a_second_after_the_first_opening_and_never_again()
    {
        Configure();
        Win();
        ShowScreen();
        // About a third of a second here and two thirds after the next run, so the half-second
        // mark falls between the two checks.
        _kit.Host.RunFrames(20, 1.0 / 60.0);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.TutorialMaskView));
        _kit.Host.RunFrames(20, 1.0 / 60.0);
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.TutorialMaskView));
        _kit.Registry.UISystem.HideView(Views.TutorialMaskView);
        _kit.Registry.UISystem.HideView(Views.PiggyView);

        ShowScreen();
        _kit.Host.RunFrames(60, 1.0 / 60.0);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.TutorialMaskView));
    }

    [Fact]
    public void After_a_won_level_the_button_collects_then_fills_and_counts_up_at_1_3_s_and_jumps_at_1_7_s()
    {
        var piggy = Configure();
        Win(4);
        // The fifth win makes the piggy breakable, and is not shown on the level-complete screen first.
        _kit.LiveOps.IncrementProgress(1);
        var controller = new Engine.SceneObject("LiveOpsButtons").AddComponent<QVKit.LiveOps.Buttons.LiveOpsButtonsController>();
        controller.Initialize(Engine.UI.RectTransform.Create("Right"), Engine.UI.RectTransform.Create("Left"));
        var button = (PiggyButton)controller.Buttons.Single(b => ReferenceEquals(b.LiveOpsSystem, piggy));
        button.Show(LoadHomeContextType.LevelComplete);
        // The button starts from the amount before the last gain, 50 - 10, so that it has
        // something to count up.
        Assert.Equal("40 / 100", button.AmountText!.Text);
        // Only triggers noted after this mark are read below, which leaves out what showing the
        // button produced.
        var mark = ViewTraces.Mark;

        button.PlayButtonCollectionAnimation(LoadHomeContextType.LevelComplete);
        Assert.Equal([QVKit.LiveOps.Buttons.BaseLiveOpsAnimationButton.CollectionTrigger], ViewTraces.Values<string>(button, PiggyButton.TriggerNote, mark));
        // At 60 frames a second the checks fall at 1.2, 1.4 and 1.8 s: before the fill starts,
        // during it, and after the jump.
        _kit.Host.RunFrames(72, 1.0 / 60.0);
        Assert.Equal(0.4f, button.FillBar!.FillAmount, 3);
        _kit.Host.RunFrames(12, 1.0 / 60.0);
        Assert.InRange(button.FillBar.FillAmount, 0.41f, 0.49f);
        Assert.Single(ViewTraces.Values<string>(button, PiggyButton.TriggerNote, mark));
        _kit.Host.RunFrames(24, 1.0 / 60.0);
        Assert.Equal(["Collecting", "Jump"], ViewTraces.Values<string>(button, PiggyButton.TriggerNote, mark));
        Assert.Equal(("50 / 100", 0.5f), (button.AmountText.Text, button.FillBar.FillAmount));
        Assert.True(button.OpenBtn!.ActiveSelf);
    }
}
