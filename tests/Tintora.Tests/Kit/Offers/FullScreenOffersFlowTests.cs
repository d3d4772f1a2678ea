/*
 * Follows the offers flow system from its triggers to what appears on screen: a home load, taps on
 * the coin counter, watched interstitials and a return to a running level. The tests set the
 * flow's switches and trigger points directly, fire a trigger, and read the result from the
 * returned queue, the popup system or the UI system. The flow keeps tap counts, a pause for
 * automatic offers and a pending close action between calls, so the order of calls within a test
 * matters.
 */
using QVKit.Frame;
using QVKit.Offers;
using QVKit.Offers.FullScreen;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Tests.Kit.Boosters;
using Tintora.Tests.Kit.GameMenu;

namespace Tintora.Tests.Kit.Offers;

[Trait("Category", "Game")]
public sealed class FullScreenOffersFlowTests
{
    /// <summary>The home screen with the starter pack on offer (its level reached) or nothing limited on offer.</summary>
    private static HomeKit Home(bool starter = true) => new(beforeMainScene: registry =>
        registry.IAPOffersSystem.GetOffer(OfferType.Starter).LevelSource = () => starter ? 10 : 1);

    /// <summary>
    /// The cast reaches the concrete system, whose switches and counters the tests set and read.
    /// </summary>
    private static FullScreenOffersFlowSystem Flow(SystemConfig registry) => (FullScreenOffersFlowSystem)registry.FullScreenOffersFlowSystem;

    /// <summary>
    /// Null means that the view is not active. The check comes first because a view can still be
    /// held by the UI system after it was closed, with the data of its last showing.
    /// </summary>
    private static FullScreenOfferViewData? Shown(SystemConfig registry, Views view) =>
        registry.UISystem.IsViewActive(view) ? ((TimedFullScreenOfferView)registry.UISystem.GetView(view)).ViewData : null;

    /// <summary>
    /// The rows separate the two reasons for an empty queue: a failed level is no trigger even with
    /// one offer allowed, and a launch queues nothing when the allowance is 0.
    /// </summary>
    [Theory]
    [InlineData(LoadHomeContextType.Initialize, 1, 1, "GameLaunch")]
    [InlineData(LoadHomeContextType.LevelFail, 1, 0, null)]
    [InlineData(LoadHomeContextType.LevelComplete, 1, 1, "LevelComplete")]
    [InlineData(LoadHomeContextType.Initialize, 0, 0, null)]
    public void A_home_load_queues_the_automatic_offer_only_at_launch_or_after_a_won_level_and_never_more_than_allowed(
        LoadHomeContextType context, int max, int expected, string? trigger)
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        (flow.CanShowAutoFullScreenOffers, flow.CanShowFullScreenOfferOnLevelComplete, flow.MaxFullScreenOffersToShow) = (true, true, max);

        var queue = flow.GetFullScreenOffers(context);

        Assert.Equal(expected, queue.Count);
        if (expected == 0)
        {
            return;
        }
        var entry = queue.Peek();
        Assert.Equal((0, Views.BasicFullScreenOffer), (entry.Priority, entry.ViewType));
        // Running the entry's action by hand stands for the popup system reaching it; until then
        // the offer is queued but not on screen.
        entry.PopupAction();
        // The context stays LoadHomeOnInitialize after a won level too; the trigger text alone
        // tells the two cases apart. The flow passes itself along so that the view can report back
        // to it.
        Assert.Equal(new FullScreenOfferViewData(OfferType.Starter, FullScreenOfferContext.LoadHomeOnInitialize, trigger!, flow),
            Shown(registry, Views.BasicFullScreenOffer));
        // Showing it started its automatic pause: the next launch queues nothing.
        Assert.Empty(flow.GetFullScreenOffers(LoadHomeContextType.Initialize));
    }

    [Fact]
    public void Automatic_offers_off_queue_nothing()
    {
        using var home = Home();
        var flow = Flow(home.Kit.Registry);
        flow.CanShowAutoFullScreenOffers = false;

        Assert.Empty(flow.GetFullScreenOffers(LoadHomeContextType.Initialize));
    }

    [Fact]
    public void Coin_taps_open_the_limited_offer_at_the_third_tap_then_every_fifth_and_an_unbought_close_leads_on_to_the_shop()
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var ui = registry.UISystem;
        var flow = Flow(registry);
        var offerAt = new List<int>();
        // Thirteen taps cover the first point and two repeats: 3, then 3 + 5 = 8, then 8 + 5 = 13.
        for (var tap = 1; tap <= 13; tap++)
        {
            flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "CoinsClick"));
            if (Shown(registry, Views.BasicFullScreenOffer) is { } shown)
            {
                offerAt.Add(tap);
                Assert.Equal("CoinsClick", shown.IAPOfferTriggerContext);
                // The shop must not open along with the offer; it is the next step after an
                // unbought close.
                Assert.False(ui.IsViewActive(Views.Shop));
                ((TimedFullScreenOfferView)ui.GetView(Views.BasicFullScreenOffer)).CloseClicked();
                Assert.False(ui.IsViewActive(Views.BasicFullScreenOffer));
            }
            // Runs on each pass, because a tap ends in the shop either directly or by way of the
            // closed offer, and a shop left open would carry over into the next tap.
            OffersFlowTaps.CloseShop(home.Kit);
        }

        Assert.Equal([3, 8, 13], offerAt);
    }

    [Fact]
    public void Without_a_limited_offer_every_coin_tap_opens_the_shop_and_the_count_keeps_rising()
    {
        // At level 1 the starter pack is not reached, so no limited offer exists for the third tap
        // to open.
        using var home = Home(starter: false);
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        for (var tap = 1; tap <= 4; tap++)
        {
            flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "CoinsClick"));
            Assert.False(registry.UISystem.IsViewActive(Views.BasicFullScreenOffer));
            OffersFlowTaps.CloseShop(home.Kit);
            // The count has to pass 3 without starting again, although no offer was shown at that
            // point.
            Assert.Equal(tap, flow.ClickData(RewardType.Coin)!.ClickCount);
        }
    }

    [Fact]
    public void Contextual_offers_off_a_home_tap_switches_to_the_shop_panel_and_a_revive_tap_opens_the_shop_with_its_close_action()
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        flow.CanShowContextualFullScreenOffer = false;
        var closed = 0;

        // Three taps reach the point where an offer would open if contextual offers were on. The
        // true flag marks them as home taps, which move to the shop panel instead of opening the
        // shop view.
        for (var i = 0; i < 3; i++)
        {
            flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, true, "CoinsClick"));
        }
        // The switch of panels takes frames to arrive; the shop sits at index 0.
        home.Kit.Host.RunFrames(30);
        Assert.Equal(0, home.Frame.CurrentIndex);
        Assert.False(registry.UISystem.IsViewActive(Views.Shop));

        flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive", () => closed++));
        // Opening the shop must not run the close action; it runs when the shop is closed.
        Assert.Equal(0, closed);
        OffersFlowTaps.CloseShop(home.Kit);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_bought_contextual_offer_runs_its_taps_close_action_and_opens_no_shop_while_a_bought_automatic_offer_runs_none()
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        var closed = 0;
        // Two taps are used up first, since the offer opens at the third. Each ends in the shop,
        // whose closing runs that tap's action.
        flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive", () => closed++));
        OffersFlowTaps.CloseShop(home.Kit);
        Assert.Equal(1, closed);
        flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive", () => closed++));
        OffersFlowTaps.CloseShop(home.Kit);
        // The counter is cleared so that the assertions below measure the third tap alone.
        closed = 0;

        flow.ResourceViewClicked(new ResourceViewClickSourceData(RewardType.Coin, false, "Revive", () => closed++));
        Assert.NotNull(Shown(registry, Views.BasicFullScreenOffer));
        // The purchase is reported straight to the flow, which runs the waiting action itself
        // because no shop will open and close to do it.
        flow.OfferPurchased();
        Assert.Equal(1, closed);
        Assert.False(registry.UISystem.IsViewActive(Views.Shop));

        // With no action waiting any more, a second report stands for an automatic offer being
        // bought: the count stays at 1.
        flow.OfferPurchased();
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Fixed points are used once each, so 2 and 5 give two offers. A frequency repeats: 3 gives 3,
    /// 6 and 9 within the ten counts.
    /// </summary>
    [Theory]
    [InlineData(TriggerType.Fixed, new[] { 2, 5 }, new[] { 2, 5 })]
    [InlineData(TriggerType.Frequency, new[] { 3 }, new[] { 3, 6, 9 })]
    public void Watched_interstitials_queue_the_remove_ads_offer_at_its_points(TriggerType type, int[] points, int[] expected)
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        (flow.CanShowFullScreenOfferOnInterClosed, flow.RemoveAdsOfferTriggerType) = (true, type);
        flow.RemoveAdsOfferTriggerData = new ResourceViewClickData { TriggerPoints = points };
        var queuedAt = new List<int>();
        for (var count = 1; count <= 10; count++)
        {
            flow.ShowInterstetialAd(count);
            if (flow.IsPopupQueued)
            {
                queuedAt.Add(count);
                Assert.Single(registry.PopupSystem.PendingPopups, p => p.ViewType == Views.RemoveAdsFullScreenOffer);
                // The queue is run and the view hidden before the next count. Otherwise the
                // waiting entry would keep IsPopupQueued set, and later counts would be recorded
                // too.
                registry.PopupSystem.ExecutePopupsQueue();
                Assert.True(registry.UISystem.IsViewActive(Views.RemoveAdsFullScreenOffer));
                registry.UISystem.HideView(Views.RemoveAdsFullScreenOffer);
            }
        }

        Assert.Equal(expected, queuedAt);
        if (type == TriggerType.Fixed)
        {
            // The stored index counts the fixed points already used. After 2 and 5 it stands at 2,
            // past the end of the list, so counts 6 to 10 queue nothing.
            Assert.Equal(2, new QVKit.DB.DBInt(FullScreenOffersFlowSystem.FixedTriggerIndexKey, QVKit.DB.DBCollection.UserState).Value);
        }
    }

    [Fact]
    public void While_a_remove_ads_entry_waits_no_second_one_is_added()
    {
        using var home = Home();
        var registry = home.Kit.Registry;
        var flow = Flow(registry);
        (flow.CanShowFullScreenOfferOnInterClosed, flow.RemoveAdsOfferTriggerType) = (true, TriggerType.Frequency);
        flow.RemoveAdsOfferTriggerData = new ResourceViewClickData { TriggerPoints = [3] };

        // Counts 3 and 6 are both trigger points, but the queue is not run in between, so the
        // entry from 3 still waits at 6 and must remain the single one.
        for (var count = 1; count <= 6; count++)
        {
            flow.ShowInterstetialAd(count);
        }

        Assert.Single(registry.PopupSystem.PendingPopups, p => p.ViewType == Views.RemoveAdsFullScreenOffer);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("buy")]
    [InlineData("countdown")]
    public void A_return_from_the_background_during_a_level_pauses_it_for_the_offer_and_its_end_resumes_it(string end)
    {
        using var kit = new BoosterKit();
        var registry = kit.Kit.Registry;
        registry.IAPOffersSystem.GetOffer(OfferType.Starter).LevelSource = () => 10;
        kit.Play();
        var ui = registry.UISystem;
        var stack = (UISystem)ui;
        // Popups lying over the level are closed from the top down. The loop stops at the gameplay
        // view or at the last open view, so it cannot empty the stack.
        while (stack.OpenViews.Count > 1 && stack.OpenViews[^1].ViewType != Views.GameplayView)
        {
            ui.HideView();
        }
        Assert.Equal([Views.GameplayView], stack.OpenViews.Select(v => v.ViewType));
        var flow = Flow(registry);
        (flow.CanShowAutoFullScreenOffers, flow.CanShowFullScreenOfferOnResumeGameplay) = (true, true);
        var timer = registry.LevelSystem.ActiveLevelTimer!;

        // No time passes between the two calls; the return itself triggers the offer, not the
        // length of the absence.
        registry.ApplicationController.OnApplicationPause(true);
        registry.ApplicationController.OnApplicationPause(false);

        Assert.True(timer.IsPaused);
        var view = (TimedFullScreenOfferView)ui.GetView(Views.BasicFullScreenOffer);
        Assert.Equal("GameResume", view.ViewData!.IAPOfferTriggerContext);
        // The three endings take different paths: the close button, a purchase reported to the
        // flow before the view is hidden, and a countdown that runs out at a tick. All must resume
        // the timer, and an unbought close must not lead on to the shop here.
        switch (end)
        {
            case "close":
                view.CloseClicked();
                break;
            case "buy":
                flow.OfferPurchased();
                view.HideView();
                break;
            default:
                // Sets the private countdown to zero, so that the next tick is the one that closes
                // the view.
                typeof(TimedFullScreenOfferView).GetField("_timeLeft", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(view, 0);
                view.Tick();
                break;
        }
        Assert.False(timer.IsPaused);
        Assert.False(ui.IsViewActive(Views.BasicFullScreenOffer));
        Assert.False(ui.IsViewActive(Views.Shop));
    }
}
