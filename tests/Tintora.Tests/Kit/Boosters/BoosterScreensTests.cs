/*
 * Plays the booster screens of a booted game kit: the purchase popup, the execution view, the
 * tutorial mask and the unlock screen. A test sets data sheets and stock, starts a level, presses
 * a button through its OnClick, then runs frames so that delays and animations can pass before it
 * checks the result. The first class works on a BoosterKit and looks views up in the UI system at
 * each use; the second drives the level start flow with a FlowKit. Its kits share one data folder,
 * so the first has to be disposed before the second opens.
 */
using System.Numerics;
using QVKit.Boosters;
using QVKit.Boosters.Screens;
using QVKit.Boosters.UseViews;
using QVKit.Currency;
using QVKit.Events;
using QVKit.Gameplay.InGamePanel;
using QVKit.TutorialMask;
using QVKit.UIView;
using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Kit.Boosters;

[Trait("Category", "Game")]
public sealed class BoosterScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither the kit nor the
    /// completion count carries over. The field initializer runs before the constructor body, so
    /// the kit exists before the observer is added.
    /// </summary>
    private readonly BoosterKit _kit = new();
    private int _completed;

    public BoosterScreensTests() => EventManager.OnBoosterExecutionCompleted.AddObserver(() => _completed++);

    public void Dispose() => _kit.Dispose();

    private GameplayView Hud => (GameplayView)_kit.Kit.Registry.UISystem.GetView(Views.GameplayView);

    private BoostersView Bar => Hud.ViewRefs.BoostersView!;

    private BaseBoosterUseView Button(BoosterType type) => Bar.BoosterUseViews.Single(b => b.BoosterType == type);

    /// <summary>
    /// The step through object is needed because C# allows no direct cast from the view's type to
    /// an unconstrained T. Asking for the wrong type throws at the cast.
    /// </summary>
    private T View<T>(Views view) => (T)(object)_kit.Kit.Registry.UISystem.GetView(view);

    private int Coins => _kit.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    /// <summary>
    /// Needs a level in play: without an active timer this throws instead of returning false.
    /// </summary>
    private bool Paused => _kit.Kit.Registry.LevelSystem.ActiveLevelTimer!.IsPaused;

    /// <summary>
    /// With the stock at zero, the popup allowed and the forced coin purchase off, a press on the
    /// bar can only lead to the popup. These two sheet fields are overwritten here, so a test that
    /// needs other values for them can't use this helper; other fields set beforehand are kept. The
    /// wallet is left alone, and the paused level is checked here so that callers can test for its
    /// resumption.
    /// </summary>
    private BuyBoosterPopupView OpenPopup(BoosterType type)
    {
        _kit.Sheet(type, s => (s.CanShowPurchasePopup, s.CanForcePurchaseFromCoins) = (true, false));
        _kit.Stock(type, 0);
        _kit.Play();
        Button(type).UseButton!.OnClick.Invoke();
        Assert.True(_kit.IsOpen(Views.BuyBoosterPopup));
        Assert.True(Paused);
        return View<BuyBoosterPopupView>(Views.BuyBoosterPopup);
    }

    [Fact]
    public void An_advertisement_watched_for_the_punch_grants_its_amount_and_arms_it_and_the_level_runs_while_it_waits()
    {
        // The stock starts at zero in OpenPopup, so the 2 found later is the advertisement's grant
        // alone. It is still 2 while the punch is armed, because arming takes nothing from the
        // stock.
        _kit.Sheet(BoosterType.Punch, s => s.AmountOnRv = 2);
        _kit.Kit.AdNetwork.RewardEarned = true;
        var popup = OpenPopup(BoosterType.Punch);

        popup.ViewRefs.ViewRVButton!.OnClick.Invoke();
        _kit.Run(0.1);

        Assert.Equal(1, StandInCalls.Count<Platform.Ads.ScriptedAdNetwork>(nameof(Platform.Ads.ScriptedAdNetwork.ShowRewardedAd), "booster_Punch"));
        Assert.Equal(2, _kit.Booster(BoosterType.Punch).Inventory);
        Assert.Equal(BoosterType.Punch, _kit.Service.IsBoosterActive());
        Assert.True(_kit.IsOpen(Views.BoosterExecutionView));
        Assert.False(_kit.IsOpen(Views.BuyBoosterPopup));
        Assert.False(Paused);
    }

    [Fact]
    public void A_coin_bundle_is_paid_after_the_counter_counts_down_and_arms_nothing()
    {
        // A bundle of 3 for 300: 500 coins become 200, and the stock goes from 0 to 3.
        _kit.Sheet(BoosterType.Magnet, s => (s.Cost, s.AmountOnCoins) = (300, 3));
        var popup = OpenPopup(BoosterType.Magnet);
        _kit.Wallet(500);

        popup.ViewRefs.PayButton!.OnClick.Invoke();
        // Checked before any frame runs: the press only starts the countdown, and the coins leave
        // the wallet during the 1.5 seconds (90 frames) that follow.
        Assert.Equal(500, Coins);
        _kit.Run(1.5);

        Assert.Equal(200, Coins);
        Assert.Equal(3, _kit.Booster(BoosterType.Magnet).Inventory);
        Assert.False(_kit.IsOpen(Views.BuyBoosterPopup));
        Assert.Equal(BoosterType.None, _kit.Service.IsBoosterActive());
        Assert.False(Paused);
        Assert.Equal("3", Button(BoosterType.Magnet).InventoryText!.Text);
    }

    [Fact]
    public void The_popups_coin_counter_and_flights_are_drawn_over_its_body_and_garland_and_the_body_over_its_backdrop()
    {
        var popup = OpenPopup(BoosterType.Punch);
        var refs = popup.ViewRefs;
        var order = new DrawOrder(popup.Transform);
        var body = refs.ContainerRect!;

        // The garland sits inside the body, so being drawn after the last element of the body also
        // means being drawn after the garland. This is why the checks below compare with the body
        // only.
        Assert.True(refs.PopupView!.SeasonalthemeContainer!.IsChildOf(body));
        Assert.True(order.Of(refs.CurrencyView!.Transform) > order.LastOf(body), "the body covers the coin counter");
        Assert.True(order.Of(refs.RewardAnimationController!.CurrencyRewardAnimationController!.RewardsContainer!) > order.LastOf(body),
            "the body covers the coin flights");
        Assert.True(order.Of(body) > order.LastOf(refs.Overlay!.Transform), "the backdrop covers the body");
    }

    [Fact]
    public void Without_coin_purchases_and_an_eligible_advertisement_the_popup_shows_neither_button_and_closes_from_its_overlay()
    {
        // Both offers are closed before the popup opens. OpenPopup changes other sheet fields, so
        // these two values still hold when the popup picks its buttons.
        _kit.Sheet(BoosterType.Punch, s => (s.CanPurchaseFromCoins, s.RewardedAdConfig.Eligibility.CanShow) = (false, false));
        var popup = OpenPopup(BoosterType.Punch);

        Assert.False(popup.ViewRefs.PayButton!.SceneObject.ActiveSelf);
        Assert.False(popup.ViewRefs.ViewRVButton!.SceneObject.ActiveSelf);
        popup.ViewRefs.TapOverlay!.OnClick.Invoke();
        Assert.False(_kit.IsOpen(Views.BuyBoosterPopup));
        Assert.False(Paused);
    }

    [Fact]
    public void Arming_the_magnet_slides_the_bar_away_flies_its_icon_from_its_start_and_grows_the_close_button_and_completion_brings_the_bar_back()
    {
        // One magnet in stock makes the press arm it instead of leading to a purchase.
        _kit.Stock(BoosterType.Magnet, 1);
        _kit.Play();
        _kit.Run(1.5);

        Button(BoosterType.Magnet).UseButton!.OnClick.Invoke();
        var view = View<BoosterExecutionView>(Views.BoosterExecutionView);
        Assert.True(Bar.BoostersHidden);
        // No frame has run since the press, so the icon must already stand on the first point of
        // its path. Entry 2 of the start positions is the magnet's.
        Assert.Equal(view.ViewRefs.IconStartPosition[2].LocalPosition, view.FlightPoints[0]);
        Assert.Equal(view.ViewRefs.IconStartPosition[2].LocalPosition, view.ViewRefs.Icon!.Transform.LocalPosition);
        Assert.Equal(21, view.FlightPoints.Count);
        // The button begins at scale 0 and has to reach 1, to two decimals, within two seconds.
        Assert.Equal(0f, view.ViewRefs.CloseButtonTransform!.LocalScale.X);
        _kit.Run(2);
        Assert.Equal(1f, view.ViewRefs.CloseButtonTransform.LocalScale.X, 2);
        Assert.True(view.ViewRefs.BoosterName!.SceneObject.ActiveSelf);

        _kit.Service.ApplyBooster(BoosterType.Magnet, new MagnetApplicationData { BoosterSizeMultiplier = 17f });
        // The magnet does not complete inside the apply call, so frames have to run before the
        // count and the bar are checked.
        _kit.Run(1.5);
        Assert.Equal(1, _completed);
        Assert.False(Bar.BoostersHidden);
    }

    [Fact]
    public void A_booster_without_a_close_never_grows_one_and_a_first_use_shows_the_hand_until_its_completion()
    {
        var punch = _kit.Booster(BoosterType.Punch);
        punch.CanCloseApplicationView = false;
        _kit.Stock(BoosterType.Punch, 1);
        _kit.Play();
        var tutorials = new List<BoosterType>();
        // Added after the level has started, so the list holds only tutorials announced from the
        // press onwards.
        EventManager.OnShowBoosterExecutionTutorial.AddObserver(tutorials.Add);

        Button(BoosterType.Punch).UseButton!.OnClick.Invoke();
        _kit.Run(2);
        var view = View<BoosterExecutionView>(Views.BoosterExecutionView);

        // Two seconds are enough for a closable booster's button to reach full scale, so a scale
        // of 0 here means that it never started to grow.
        Assert.Equal(0f, view.ViewRefs.CloseButtonTransform!.LocalScale.X);
        Assert.Equal([BoosterType.Punch], tutorials);
        Assert.True(Hud.IsBoosterTutorialRunning);
        _kit.Service.ApplyBooster(BoosterType.Punch, new PunchApplicationData { BoosterSizeMultiplier = 17f });
        _kit.Run(1);
        Assert.False(Hud.IsBoosterTutorialRunning);
        Assert.False(punch.CanShowTutorial());
    }

    /// <summary>
    /// The time freeze is already learnt in both cases. With the punch still to learn the mask goes
    /// to the punch; once that is learnt too, it goes to the magnet.
    /// </summary>
    [Theory]
    [InlineData(false, BoosterType.Punch)]
    [InlineData(true, BoosterType.Magnet)]
    public void A_claimed_booster_whose_tutorial_is_done_sends_the_mask_to_the_first_one_still_to_learn(bool punchLearnt, BoosterType masked)
    {
        _kit.Booster(BoosterType.TimeFreeze).TutorialCompleted();
        if (punchLearnt)
        {
            _kit.Booster(BoosterType.Punch).TutorialCompleted();
        }
        _kit.Play();

        EventManager.DoFireShowBoosterTutorialEvent(BoosterType.TimeFreeze);
        // The mask comes with a delay: it must be absent after 0.4 seconds and present after 0.6.
        _kit.Run(0.4);
        Assert.False(_kit.IsOpen(Views.TutorialMaskView));
        _kit.Run(0.2);

        Assert.True(_kit.IsOpen(Views.TutorialMaskView));
        var mask = View<TutorialMaskView>(Views.TutorialMaskView);
        mask.ViewRefs.UseButton!.OnClick.Invoke();
        // Pressing the mask's button arms the booster it points at, so the active type tells which
        // one was chosen.
        Assert.Equal(masked, _kit.Service.IsBoosterActive());
    }
}

/// <summary>The unlock screens and the first-use tutorial, played through the level start flow.</summary>
[Trait("Category", "Game")]
public sealed class BoosterUnlockTests
{
    /// <summary>A level of normal difficulty: both boosters unlock with it.</summary>
    private const int UnlockLevel = 8;

    /// <summary>
    /// Leaves the punch and the magnet as the boosters to present. The time freeze counts as shown
    /// and learnt, and the mechanic flags are set so that no mechanic's unlock takes a place in the
    /// start flow.
    /// </summary>
    private static void Arrange(FlowKit kit)
    {
        var boosters = kit.Kit.Registry.BoostersSystem;
        boosters.GetBooster(BoosterType.TimeFreeze).UnlockPopupShown();
        boosters.GetBooster(BoosterType.TimeFreeze).TutorialCompleted();
        foreach (var type in new[] { BoosterType.Punch, BoosterType.Magnet })
        {
            var booster = boosters.GetBooster(type);
            // UnlockingLevel counts from 1 while Play takes a 0-based level, hence the added one:
            // index 8 is level 9. Both segments get it, so the player's segment does not matter.
            booster.NonPayerBoosterData.UnlockingLevel = booster.PayerBoosterData.UnlockingLevel = UnlockLevel + 1;
        }
        foreach (var flag in kit.Kit.Registry.MechanicUnlockSystem.ShownFlags)
        {
            flag.Shown = true;
        }
    }

    [Fact]
    public void Two_boosters_unlocked_together_get_their_screens_at_two_starts_and_a_claim_leads_through_the_mask_to_the_first_use()
    {
        var data = Directory.CreateTempSubdirectory("booster-unlock-").FullName;
        try
        {
            using (var kit = new FlowKit(data))
            {
                Arrange(kit);
                var ui = kit.Kit.Registry.UISystem;
                kit.Play(UnlockLevel);
                var unlock = (BoosterUnlockView)ui.GetView(Views.BoosterUnlock);
                // The start flow halts on this step while the screen is open, which keeps the
                // second booster from being presented at the same start.
                Assert.Equal("ShowBoosterScreen", kit.Flow.LevelStartFlow.Queue.PendingStep);
                Assert.True(ui.IsViewActive(Views.BoosterUnlock));
                Assert.Equal(BoosterType.Punch, unlock.ViewData!.Booster.BoosterType);
                Assert.Equal("ShowBoosterScreen", kit.Flow.LevelStartFlow.Queue.PendingStep);
                kit.Kit.Host.RunFrames(20, 0.05);

                unlock.ViewRefs.ClaimButton!.OnClick.Invoke();
                // The claim releases the flow within the press itself, before another frame runs.
                Assert.NotEqual("ShowBoosterScreen", kit.Flow.LevelStartFlow.Queue.PendingStep);
                // Eight frames of 0.05 make 0.4 seconds, with no mask yet; four more make 0.6,
                // when it must be open.
                kit.Kit.Host.RunFrames(8, 0.05);
                Assert.False(ui.IsViewActive(Views.TutorialMaskView));
                kit.Kit.Host.RunFrames(4, 0.05);
                Assert.False(ui.IsViewActive(Views.BoosterUnlock));
                Assert.True(ui.IsViewActive(Views.TutorialMaskView));
                var mask = (TutorialMaskView)ui.GetView(Views.TutorialMaskView);
                var hud = (GameplayView)ui.GetView(Views.GameplayView);
                var punchButton = hud.ViewRefs.BoostersView!.BoosterUseViews.Single(b => b.BoosterType == BoosterType.Punch);
                Assert.NotEqual(Vector2.Zero, punchButton.TutorialPosition);

                mask.ViewRefs.UseButton!.OnClick.Invoke();
                Assert.Equal(BoosterType.Punch, kit.Kit.Registry.BoostersSystem.IsBoosterActive());
                Assert.False(kit.Kit.Registry.LevelSystem.ActiveLevelTimer!.IsPaused);
                // Arming through the mask does not finish the tutorial; only the application below
                // does.
                Assert.True(kit.Kit.Registry.BoostersSystem.CanShowTutorial(BoosterType.Punch));
                kit.Kit.Registry.BoostersSystem.ApplyBooster(BoosterType.Punch, new PunchApplicationData { BoosterSizeMultiplier = 17f });
                kit.Kit.Host.RunFrames(30, 0.05);
                Assert.False(kit.Kit.Registry.BoostersSystem.CanShowTutorial(BoosterType.Punch));

                // The punch's screen now counts as shown, so a second start of the same level
                // presents the magnet in the same view object.
                kit.Play(UnlockLevel);
                Assert.True(ui.IsViewActive(Views.BoosterUnlock));
                Assert.Equal(BoosterType.Magnet, unlock.ViewData!.Booster.BoosterType);
            }
            // The first kit is disposed by now. Arrange is not run again, so the punch's progress
            // has to come from the shared folder.
            using (var relaunched = new FlowKit(data))
            {
                Assert.False(relaunched.Kit.Registry.BoostersSystem.CanShowTutorial(BoosterType.Punch));
                Assert.False(relaunched.Kit.Registry.BoostersSystem.GetBooster(BoosterType.Punch).CanShowUnlockPopup());
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
