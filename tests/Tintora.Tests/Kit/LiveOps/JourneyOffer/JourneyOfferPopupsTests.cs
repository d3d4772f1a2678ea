/*
 * Checks the journey offer's finish and purchase popups, the recovery of an unreported payment and
 * the start notification. A JourneyRig runs the real systems over a scripted store whose answers a
 * test sets before buying. Finished plays a cycle past its window's end and opens the finish popup
 * through the popup queue. The tests then buy, claim or close, let frames run, and compare coins,
 * stored tier states and the cycle's state. The popup's mode depends on what was reached, bought
 * and claimed before the window ended.
 */
using Newtonsoft.Json.Linq;
using Platform.Notifications;
using Platform.Store;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's finish and purchase popups, the start notification and the purchase road, on the real systems over
/// the scripted store, the main view among them.
/// </summary>
[Trait("Category", "Game")]
public sealed class JourneyOfferPopupsTests
{
    /// <summary>
    /// The store product the last-chance purchase must request, and the one paid for behind the
    /// game's back in the recovery test.
    /// </summary>
    private const string Product = "tintora_journey_offer";

    /// <summary>
    /// Each number is the levels a tier requires, and each tier is worth 25 coins, so the expected
    /// sums are 25 times the tiers reached.
    /// </summary>
    private static JObject Tiers(params int[] required) => new() { ["JourneyOfferTiers"] = JourneyRig.TierList(required, coins: 25) };

    private static IUISystem UI(JourneyRig rig) => rig.Kit.Registry.UISystem;

    /// <summary>A cycle that reached <paramref name="levels"/> levels, finished by the window's end, its finish popup shown by the queue.</summary>
    private static JourneyOfferFinishView Finished(JourneyRig rig, int levels, bool purchased = false)
    {
        rig.Join();
        // Joining already counts as the first level, so one win fewer is needed: reaching 4 levels
        // takes 3 wins.
        rig.Win(levels - 1);
        if (purchased)
        {
            // The purchase has to be recorded before the window ends, as it decides whether the
            // popup offers a last chance or a collection.
            rig.Journey.OnJourneyOfferPurchased();
        }
        rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
        // Exactly one finish popup may be queued. Its action is run here as the queue would run
        // it, and a few frames let the view appear.
        var entry = Assert.Single(rig.Kit.LiveOps.GetPopups(LoadHomeContextType.HomeClicked), e => e.ViewType == Views.JourneyOfferFinishView);
        entry.PopupAction();
        rig.Kit.Host.RunFrames(3);
        return (JourneyOfferFinishView)UI(rig).GetView(Views.JourneyOfferFinishView);
    }

    /// <summary>
    /// Runs 240 frames, enough for the rewards to be granted and the popup to close.
    /// </summary>
    private static void Settle(JourneyRig rig) => rig.Kit.Host.RunFrames(240);

    [Fact]
    public void Four_reached_tiers_unbought_offer_a_last_chance_whose_purchase_grants_them_once_claims_them_and_cools_down()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 2, 3, 4, 8));
        var view = Finished(rig, 4);
        Assert.Equal(JourneyOfferFinishMode.LastChance, view.Mode);
        Assert.Equal([(QVKit.Rewards.RewardType.Coin, 100f)], view.Rewards.Select(r => (r.RewardType, r.Amount)));
        // The balance is read with the popup already open, so the difference afterwards is what
        // the purchase granted.
        var coins = rig.Coins;

        view.ViewRefs.IAPView!.BuyItem();
        Settle(rig);

        Assert.Equal([Product], rig.Store.Purchases);
        Assert.True(rig.Journey.IsPurchased);
        Assert.Equal(coins + 100, rig.Coins);
        // In the stored states 0 is a tier not reached, 1 reached but unclaimed and 2 claimed.
        // Level 4 reaches the first four tiers and not the one that needs 8.
        Assert.Equal("[2,2,2,2,0]", rig.Tiers.StoredStates);
        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
        Assert.False(UI(rig).IsViewActive(Views.JourneyOfferFinishView));
    }

    [Fact]
    public void Closing_the_last_chance_grants_nothing_and_also_cools_down()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 2, 3, 4, 8));
        var view = Finished(rig, 4);
        var coins = rig.Coins;

        view.OnCloseClicked();
        Settle(rig);

        Assert.Equal(coins, rig.Coins);
        // The reached tiers stay at 1: closing claims nothing, yet the cycle still moves on to its
        // cool-down.
        Assert.Equal("[1,1,1,1,0]", rig.Tiers.StoredStates);
        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
        Assert.Empty(rig.Store.Purchases);
    }

    [Fact]
    public void A_bought_cycle_with_two_unclaimed_tiers_collects_them_and_only_its_coins_fly()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 2, 8));
        var view = Finished(rig, 2, purchased: true);
        Assert.Equal(JourneyOfferFinishMode.Collect, view.Mode);
        var coins = rig.Coins;

        view.OnClaimClicked();
        rig.Kit.Host.RunFrames(2);
        var flights = view.ViewRefs.RewardAnimationController!;
        Settle(rig);

        // Two tiers of 25 coins each; the third needs 8 levels and adds nothing.
        Assert.Equal(coins + 50, rig.Coins);
        Assert.Equal("[2,2,0]", rig.Tiers.StoredStates);
        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
        Assert.NotNull(flights);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cycle_with_nothing_left_to_collect_says_continue_and_ends_as_the_popup_shows(bool claimedEverything)
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        // Two ways to have nothing to collect: all tiers bought and claimed (two wins after
        // joining reach level 3, the last tier), or a cycle that was not joined at all.
        if (claimedEverything)
        {
            rig.Join();
            rig.Win(2);
            rig.Journey.OnJourneyOfferPurchased();
            rig.Journey.OnTierClaimed(1);
            rig.Journey.OnTierClaimed(2);
        }
        rig.MoveTo(JourneyRig.WindowEnd.AddMinutes(1));
        Assert.Equal(LiveOpsStates.Finish, rig.State);

        // Shown by the journey itself, without going through the queue as Finished does.
        rig.Journey.ShowPopup(Views.JourneyOfferFinishView);
        rig.Kit.Host.RunFrames(2);

        var view = (JourneyOfferFinishView)UI(rig).GetView(Views.JourneyOfferFinishView);
        Assert.Equal(JourneyOfferFinishMode.Continue, view.Mode);
        // No button was pressed: with nothing to decide, showing the popup is enough to end the
        // cycle.
        Assert.Equal(LiveOpsStates.CoolDown, rig.State);
    }

    [Fact]
    public void The_purchase_popup_lists_the_track_s_coins_with_the_avatar_and_frame_and_its_buy_records_the_purchase_through_its_opener()
    {
        using var rig = new JourneyRig();
        rig.Join();
        // The opener is passed to the purchase popup as its data, which is how the purchase finds
        // its way back to the track on the main view.
        var opener = (JourneyOfferView)UI(rig).ShowView(new UIViewDataModel(Views.JourneyOfferView, null));
        rig.Kit.Host.RunFrames(3);

        var view = (JourneyOfferPurchaseView)UI(rig).ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, opener));
        rig.Kit.Host.RunFrames(3);
        Assert.Equal("600 Coins, Avatar frame", view.CoinRewardShown);
        Assert.True(view.IsBuyInteractable);
        view.ViewRefs.IAPView!.BuyItem();
        rig.Kit.Host.RunFrames(3);

        Assert.True(rig.Journey.IsPurchased);
        // The opener's own track has to show the purchase too, not just the journey's record.
        Assert.True(opener.Track.VisualState.IsPurchased);
        Assert.False(UI(rig).IsViewActive(Views.JourneyOfferPurchaseView));
    }

    [Fact]
    public void A_track_of_coins_alone_lists_only_the_coins()
    {
        using var rig = new JourneyRig(payload: Tiers(1, 3));
        var view = (JourneyOfferPurchaseView)UI(rig).ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, null));
        rig.Kit.Host.RunFrames(2);

        // Two tiers of 25 coins, and no other reward name after them. The popup works without an
        // opener here.
        Assert.Equal("50 Coins", view.CoinRewardShown);
    }

    [Fact]
    public void A_failed_purchase_shows_the_failure_popup_keeps_the_popup_open_and_records_nothing()
    {
        using var rig = new JourneyRig();
        rig.Join();
        var view = (JourneyOfferPurchaseView)UI(rig).ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, null));
        rig.Kit.Host.RunFrames(3);
        // The answer has to be set before buying, since the store uses it for the purchase that
        // follows.
        rig.Store.AnswerPurchases(PurchaseFailureReason.UserCancelled);

        view.ViewRefs.IAPView!.BuyItem();
        rig.Kit.Host.RunFrames(3);

        Assert.False(rig.Journey.IsPurchased);
        Assert.True(UI(rig).IsViewActive(Views.PurchaseFailedView));
        Assert.True(UI(rig).IsViewActive(Views.JourneyOfferPurchaseView));
    }

    [Fact]
    public void A_payment_the_game_never_heard_of_activates_the_cycle_once_at_the_next_start()
    {
        using var rig = new JourneyRig();
        rig.Join();
        var view = (JourneyOfferPurchaseView)UI(rig).ShowView(new UIViewDataModel(Views.JourneyOfferPurchaseView, null));
        rig.Kit.Host.RunFrames(3);
        // Held before buying, so the purchase stays unanswered. The payment then goes through at
        // the store while the running game hears nothing of it.
        rig.Store.HoldPurchases = true;
        view.ViewRefs.IAPView!.BuyItem();
        rig.Store.Pay(Product);

        rig.Restart(JourneyRig.Thursday.AddHours(1));
        // A recovered journey payment is decided once the start is over (its cycle and rewards' systems are set up then).
        rig.Kit.Host.RunFrames(2);

        Assert.True(rig.Journey.IsPurchased);
        Assert.Equal(LiveOpsStates.InProgress, rig.State);
        // A single confirmation shows that the recovered payment was settled once and not
        // repeated.
        Assert.Single(rig.Store.Confirmations);
    }

    [Theory]
    [InlineData(NotificationPermission.Allowed, true)]
    [InlineData(NotificationPermission.Denied, false)]
    public void Opted_in_during_the_announcement_a_pause_schedules_the_start_notification_titled_by_the_theme(NotificationPermission permission, bool scheduled)
    {
        // Twenty hours before the window the cycle is announced but not open, so its start still
        // lies ahead to be notified about.
        using var rig = new JourneyRig(JourneyRig.WindowStart.AddHours(-20), permission: permission);
        Assert.Equal(LiveOpsStates.PreState, rig.State);
        var device = (ScriptedLocalNotifications)rig.Kit.Host.Services.Notifications;

        rig.Journey.SetJONotificationsEnabled(true);
        // Scheduling happens as the application pauses, so the opt-in has to come first.
        rig.Kit.Registry.ApplicationController.OnApplicationPause(true);

        // With the permission denied the opt-in does not stick, although it was asked for.
        Assert.Equal(scheduled, rig.Journey.IsJONotificationsEnabled);
        // The device's identifier is 500 plus the notification's index, here 3, which gives 503.
        Assert.Equal(scheduled, device.Scheduled.ContainsKey(500 + 3));
        if (scheduled)
        {
            var record = Assert.Single(rig.Kit.LiveOps.GetPendingNotifications());
            Assert.Equal(3, record.Index);
            // The title comes from the theme's screen title and must be the same in the pending
            // record and on the device.
            Assert.Equal(rig.Journey.GetThemeConfigs().ScreenTitle, record.Title);
            Assert.NotEqual(string.Empty, record.Title);
            Assert.Equal(record.Title, device.Scheduled[503].Notification.Title);
        }
    }
}
