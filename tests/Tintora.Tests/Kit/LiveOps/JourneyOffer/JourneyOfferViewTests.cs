/*
 * Plays the journey's main view as a player would, by calling its click handlers and running
 * frames, and checks the outcome in the view, the journey system and the publisher's log. The
 * start time picks the face: before the window the countdown, inside it the join popup, and after
 * a join the track. Setting the tutorial flag before the join decides whether the onboarding holds
 * the track back. Opening and closing come from the track tests, and animations are observed
 * through the notes the view leaves in its trace.
 */
using Newtonsoft.Json.Linq;
using Platform.Notifications;
using QVKit.LiveOps;
using QVKit.LiveOps.JourneyOffer;
using QVKit.Publisher;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.JourneyOffer.JourneyOfferTrackTests;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's main view on the running kit over the shipped journey: its faces, the join with and without the
/// onboarding, the coin bar and the coin counter, the claims, the reminder toggle against the device's answer and the
/// analytics rows it leaves in the publisher's log.
/// </summary>
[Trait("Category", "Game")]
public sealed class JourneyOfferViewTests
{
    /// <summary>Wednesday, a day before the shipped window opens: the pre-state.</summary>
    private static readonly DateTime Wednesday = JourneyRig.WindowStart.AddHours(-12);

    /// <summary>
    /// Returns the newest matching row, or null if there is none. A test that repeats an action
    /// therefore reads its last occurrence.
    /// </summary>
    private static JObject? Row(string action, string name) =>
        PublisherEventLog.ReadAll().LastOrDefault(e => (string?)e["ui_action"] == action && (string?)e["ui_name"] == name);

    [Fact]
    public void Before_the_window_the_view_counts_down_to_its_start_with_close_and_info_and_in_the_window_the_join_face_hides_them()
    {
        using var rig = new JourneyRig(Wednesday);
        Assert.Equal(LiveOpsStates.PreState, rig.State);
        var view = Open(rig);
        var refs = view.ViewRefs;

        Assert.Equal((true, false, false), (refs.PreStatePopup!.ActiveSelf, refs.JoinPopUp!.ActiveSelf, refs.MainPopUp!.ActiveSelf));
        Assert.True(refs.CloseButtonObject!.ActiveSelf && refs.InfoButtonObject!.ActiveSelf);
        // The start lies twelve hours ahead; the few seconds of slack cover the frames run since
        // the rig started.
        Assert.InRange(view.TimeLeft, 12 * 3600 - 5, 12 * 3600);
        // One elapsed second already turns the label to 11h 59m, so both readings are accepted.
        Assert.Equal("12h 0m", refs.TimerText!.Label!.Text.Replace("11h 59m", "12h 0m", StringComparison.Ordinal));
        Assert.NotNull(Row("popup_shown", JourneyOfferView.PreStateViewName));
        Close(rig);

        // Past the window's start. MoveTo also runs frames, since the state changes on the
        // journey's ticks and not when the clock is set.
        rig.MoveTo(JourneyRig.Thursday);
        Assert.Equal(LiveOpsStates.Available, rig.State);
        view = Open(rig);
        Assert.Equal((false, true, false), (refs.PreStatePopup.ActiveSelf, refs.JoinPopUp.ActiveSelf, refs.MainPopUp.ActiveSelf));
        Assert.False(refs.CloseButtonObject.ActiveSelf || refs.InfoButtonObject.ActiveSelf);
        Assert.NotNull(Row("popup_shown", JourneyOfferView.JoinViewName));
    }

    [Fact]
    public void A_first_join_holds_the_fills_and_the_coin_bar_until_the_onboarding_s_info_closes_and_stores_its_flag_as_the_mask_is_asked_for()
    {
        using var rig = new JourneyRig();
        var view = Open(rig);
        var ui = rig.Kit.Registry.UISystem;

        view.StartButtonClicked();
        // The transition is over when the last two triggers are Dead and then Idle; earlier ones
        // may differ.
        rig.Kit.Host.RunUntil(() => ViewTraces.Values<string>(view, JourneyOfferView.ActivateTriggerNote) is [.., "Dead", "Idle"], 240, "the end of the join transition");
        // The mask is only asked for (it shows half a second later), and the flag is stored already.
        Assert.False(ui.IsViewActive(Views.TutorialMaskView));
        Assert.False(rig.Journey.CanShowTutorial());
        rig.Kit.Host.RunUntil(() => ui.IsViewActive(Views.TutorialMaskView), 60, "the onboarding's mask");

        Assert.Equal(LiveOpsStates.InProgress, rig.State);
        Assert.True(view.IsTutorialInProgress);
        // Deferred means the fills wait although the join has already counted a level. Dragging is
        // off for as long, and the coin bar stays at 0.
        Assert.True(view.Track.IsDeferred);
        Assert.False(view.Track.IsScrollingEnabled);
        Assert.Equal("0<size=27> / </size>600", view.CoinBarText);
        Assert.NotNull(Row("join_clicked", JourneyOfferView.JoinViewName));
        Assert.NotNull(Row("onboarding_start", JourneyOfferView.TrackViewName));

        view.UseClicked();
        rig.Kit.Host.RunFrames(2);
        Assert.True(ui.IsViewActive(Views.JourneyOfferInfoView));
        // Time enough for a bar that had been released to move, so the unchanged text proves that
        // it waits for the info view to close.
        rig.Kit.Host.RunFrames(80);
        Assert.Equal("0<size=27> / </size>600", view.CoinBarText);
        ((JourneyOfferInfoView)ui.GetView(Views.JourneyOfferInfoView)).OnCloseButtonClicked();
        rig.Kit.Host.RunFrames(90);

        // The join's single level reaches the first shipped tier, whose 50 coins are now
        // claimable. The bar shows them against the 600 of the track.
        Assert.Equal(50f, view.ClaimableCoinReward);
        Assert.Equal("50<size=27> / </size>600", view.CoinBarText);
        Assert.False(view.Track.IsDeferred);
        rig.Kit.Host.RunUntil(() => view.ViewRefs.JourneyOfferFTUE!.IsShowing, 240, "the card spotlight");
        // The last step of the onboarding: it opens the purchase popup and only then ends the
        // tutorial state, which had stayed on through the info view and the spotlight.
        view.ViewRefs.JourneyOfferFTUE!.OnContinueClicked();
        rig.Kit.Host.RunFrames(2);
        Assert.True(ui.IsViewActive(Views.JourneyOfferPurchaseView));
        Assert.False(view.IsTutorialInProgress);
        Assert.Equal("onboarding", rig.Journey.AnalyticsTrigger);

        // Closed mid-way or not, the onboarding never comes back.
        rig.Restart(JourneyRig.Thursday.AddMinutes(5));
        Assert.False(rig.Journey.CanShowTutorial());
    }

    [Fact]
    public void A_later_join_plays_the_fills_and_the_coin_bar_at_once_and_the_bar_never_counts_down()
    {
        using var rig = new JourneyRig();
        // Must come before the join; otherwise the onboarding would start and hold back the fills
        // and the bar.
        rig.Journey.TutorialShown();
        var view = Open(rig);

        view.StartButtonClicked();
        rig.Kit.Host.RunFrames(150);

        Assert.False(view.IsTutorialInProgress);
        Assert.False(rig.Kit.Registry.UISystem.IsViewActive(Views.TutorialMaskView));
        Assert.False(view.Track.IsDeferred);
        Assert.True(view.Track.IsScrollingEnabled);
        Assert.Equal("50<size=27> / </size>600", view.CoinBarText);

        // A target below the 50 already shown: the text must stay as it is even after the frames
        // an animation would need.
        view.AnimateCoinBar(10f);
        rig.Kit.Host.RunFrames(90);
        Assert.Equal("50<size=27> / </size>600", view.CoinBarText);
    }

    [Fact]
    public void Two_quick_coin_claims_slide_the_counter_in_once_and_out_once_and_an_avatar_first_tier_moves_no_counter()
    {
        using var rig = new JourneyRig();
        rig.Journey.TutorialShown();
        rig.Join();
        // The counter reaches 5, enough for the first four shipped tiers; the fourth asks for
        // exactly 5.
        rig.Win(4);
        rig.Journey.OnJourneyOfferPurchased();
        var view = Open(rig);
        // Lets the opening fills and scrolls end before the snap to the top, which brings the
        // claimed cards into view without a scroll working against it.
        rig.Kit.Host.RunFrames(400);
        view.Track.SnapToTier(0, null);
        rig.Kit.Host.RunFrames(2);
        var coins = rig.Coins;

        // The shipped first and third tiers pay coins first; the fourth an avatar.
        view.Track.GetCellViewAtDataIndex(0)!.OnButtonClicked();
        // Short enough that the first claim's coins are still flying when the second comes, so the
        // two have to share one slide of the counter.
        rig.Kit.Host.RunFrames(3);
        view.Track.GetCellViewAtDataIndex(2)!.OnButtonClicked();
        Assert.Equal((1, 0), CounterSlides(view));
        Assert.True(view.IsCurrencyAnimInProgress);
        rig.Kit.Host.RunUntil(() => !view.IsCurrencyAnimInProgress, 600, "the coin flights");
        rig.Kit.Host.RunFrames(30);
        Assert.Equal((1, 1), CounterSlides(view));
        // 50 from the first tier and 100 from the third.
        Assert.Equal(coins + 150, rig.Coins);

        view.Track.GetCellViewAtDataIndex(3)!.OnButtonClicked();
        rig.Kit.Host.RunFrames(30);
        Assert.Equal((1, 1), CounterSlides(view));
        Assert.Equal(JourneyOfferTierState.Claimed, rig.Tiers.TierList[3].TierState);

        // Three claims are logged by now and the newest is the fourth tier's. Its reward is
        // written as type and amount, so one avatar reads Avatar:1.
        var claim = Row("reward_claimed", JourneyOfferView.TrackViewName)!["extra"]!;
        Assert.Equal((4, 5, "Avatar:1"), ((int)claim["tier_id"]!, (int)claim["levels_required"]!, (string?)claim["rewards"]));
        var tap = Row("tier_clicked", JourneyOfferView.TrackViewName)!["extra"]!;
        // The row keeps the state at the moment of the tap, although the tier is claimed by now.
        Assert.Equal("claimable", (string?)tap["tierState"]);
    }

    /// <summary>
    /// Both answers stand before the game starts, so no dialog comes up. The log records the
    /// resulting setting and not the wish: switching on under a final refusal is logged as false.
    /// </summary>
    [Theory]
    [InlineData(NotificationPermission.Allowed, true)]
    [InlineData(NotificationPermission.DeniedDontAskAgain, false)]
    public void The_reminder_toggle_shows_what_the_device_allowed(NotificationPermission permission, bool shownOn)
    {
        using var rig = new JourneyRig(Wednesday, permission: permission);
        var view = Open(rig);

        view.NotificationToggled(true);
        rig.Kit.Host.RunFrames(2);

        Assert.Equal(shownOn, view.IsToggleOn);
        Assert.Equal(shownOn, (bool)Row("notification_clicked", JourneyOfferView.PreStateViewName)!["extra"]!["jo_notification_enabled"]!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reminder_toggle_redraws_from_the_stored_choice_when_the_permission_dialog_closes(bool allowed)
    {
        using var rig = new JourneyRig(Wednesday);
        var view = Open(rig);
        var device = (Platform.Notifications.ScriptedLocalNotifications)Platform.PlatformServices.Current.Notifications;

        view.NotificationToggled(true);
        rig.Kit.Host.RunFrames(2);
        // With no answer stored yet, switching on only raises a request, and the toggle stays off
        // until it is answered.
        var dialog = Assert.IsType<Platform.Notifications.PermissionRequest>(device.LastRequest);
        Assert.False(view.IsToggleOn);

        // Set before the answer, so that code asking the device while it handles the answer finds
        // the new permission. The toggle, the stored choice and the right to schedule must then
        // all agree.
        device.Permission = allowed ? NotificationPermission.Allowed : NotificationPermission.Denied;
        dialog.Answer(allowed);
        rig.Kit.Host.RunFrames(3);

        Assert.Equal(allowed, rig.Journey.IsJONotificationsEnabled);
        Assert.Equal(allowed, view.IsToggleOn);
        Assert.Equal(allowed, rig.Journey.CanScheduleNotification());
    }

    [Fact]
    public void A_purchase_through_the_view_s_card_is_recorded_and_logged()
    {
        using var rig = new JourneyRig();
        rig.Journey.TutorialShown();
        rig.Join();
        var view = Open(rig);
        rig.Kit.Host.RunFrames(120);

        // Buys through the card on the track and the scripted store, not through the journey
        // system, so the whole way from the click to the log row is covered.
        view.ViewRefs.IAPView!.BuyItem();
        rig.Kit.Host.RunFrames(5);

        Assert.True(rig.Journey.IsPurchased);
        Assert.Equal(["tintora_journey_offer"], rig.Store.Purchases);
        Assert.NotNull(Row("purchase_success", JourneyOfferView.TrackViewName));
        Assert.Contains("Activated", ViewTraces.Values<string>(view, JourneyOfferView.ActivateTriggerNote));
        // Once bought, the button can no longer be pressed, so the same offer cannot be started
        // again from it.
        Assert.False(view.ViewRefs.ActivateButton!.Interactable);
    }

    /// <summary>The coin counter's slides begun, in and out.</summary>
    private static (int In, int Out) CounterSlides(JourneyOfferView view) =>
        (ViewTraces.Count(view, JourneyOfferView.CounterSlideInNote), ViewTraces.Count(view, JourneyOfferView.CounterSlideOutNote));
}
