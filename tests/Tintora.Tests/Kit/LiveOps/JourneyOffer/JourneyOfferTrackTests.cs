/*
 * Drives the real journey view frame by frame and checks what its track and tier cards show. A
 * test sets the counter and the purchase through the rig, opens the view, runs frames and then
 * reads the cards, the track's state or the notes the track leaves in its trace. What animates
 * depends on the progress stored at the last viewing, so several tests open and close the view
 * once before the change they are about. Open and Close are shared with the main view's tests.
 */
using Engine;
using Newtonsoft.Json.Linq;
using QVKit.LiveOps.JourneyOffer;
using QVKit.LiveOps.JourneyOffer.Track;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.JourneyOffer;

/// <summary>
/// The journey's track and its tier cards on the running kit: the fills and the turn to claimable, the scroll on
/// opening, the call-to-action wave, the unlock wave after the purchase and the empty track; the real main view over
/// the shipped journey, its list and its cards.
/// </summary>
[Trait("Category", "Game")]
public sealed class JourneyOfferTrackTests
{
    /// <summary>
    /// Ids run from 1 in the order given, so the card at data index i shows the tier with id i + 1.
    /// </summary>
    private static JObject Tiers(params int[] required) => new() { ["JourneyOfferTiers"] = JourneyRig.TierList(required, coins: 25) };

    /// <summary>Joined with the onboarding already seen, so the track plays at once.</summary>
    private static JourneyRig Joined(JObject? payload = null)
    {
        var rig = new JourneyRig(payload: payload);
        rig.Journey.TutorialShown();
        rig.Join();
        return rig;
    }

    /// <summary>
    /// The two frames let the view build its cards before a test reads them. Tests that count time
    /// from the opening must allow for these frames.
    /// </summary>
    internal static JourneyOfferView Open(JourneyRig rig)
    {
        var view = (JourneyOfferView)rig.Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.JourneyOfferView, null));
        rig.Kit.Host.RunFrames(2);
        return view;
    }

    internal static void Close(JourneyRig rig)
    {
        rig.Kit.Registry.UISystem.HideView(Views.JourneyOfferView);
        rig.Kit.Host.RunFrames(2);
    }

    /// <summary>The last scripted scroll since the track was last shown, or null.</summary>
    private static (int Target, float Duration, float Delay, Engine.Tweening.Ease Ease)? LastScroll(JourneyOfferView view) =>
        ViewTraces.LastSince<(int, float, float, Engine.Tweening.Ease)>(view.Track, JourneyOfferScrollerController.ScrollNote, JourneyOfferScrollerController.ShownNote);

    /// <summary>The last post-purchase plan since the track was last shown, or null.</summary>
    private static (float UnlockWave, float Glide, float FinalWait)? LastPurchasePlan(JourneyOfferView view) =>
        ViewTraces.LastSince<(float, float, float)>(view.Track, JourneyOfferScrollerController.PurchasePlanNote, JourneyOfferScrollerController.ShownNote);

    /// <summary>
    /// Takes no start mark, unlike the two readers above, so the newest snap counts whichever
    /// opening left it.
    /// </summary>
    private static int? LastSnap(JourneyOfferView view) => ViewTraces.Last<int>(view.Track, JourneyOfferScrollerController.SnapNote);

    /// <summary>
    /// Fails with the index when no card is bound to that tier. The empty-track test expects
    /// exactly that null and so asks the track directly.
    /// </summary>
    private static JourneyOfferTierView Cell(JourneyOfferView view, int index) =>
        view.Track.GetCellViewAtDataIndex(index) ?? throw new InvalidOperationException($"No card shows tier {index}.");

    [Theory]
    [InlineData(ThemeType.Light)]
    [InlineData(ThemeType.Dark)]
    public void A_kit_theme_without_a_colour_record_leaves_the_inner_container_and_coin_track_clear_while_frame_and_cards_keep_their_colours(
        ThemeType kitTheme)
    {
        using var rig = Joined(Tiers(2, 6));
        var registry = rig.Kit.Registry;
        registry.ThemeSystem.ApplyTheme(kitTheme);
        var shipped = rig.Journey.GetThemeConfigs();
        var view = Open(rig);
        var refs = view.ViewRefs;
        var recorded = shipped.GetThemeColors(kitTheme);
        Assert.Equal(recorded.InnerContainerBGColor, refs.InnerContainerBGImage!.Color);
        // The recorded colour must be visible, or the clear colour asserted further down would
        // prove no change.
        Assert.NotEqual(0f, recorded.InnerContainerBGColor.A);
        Close(rig);

        // The same season's look, but with no colour record for any kit theme.
        var bare = new JourneyOfferSeasonalThemeConfigs(new TextData { Key = LocalizedTextKeys.JO_Title_SlothsJourney, Text = "Sloth's Journey" },
            UIColor.Red, Color.FromHex("#E2574C"), IconKind.Gift);
        // Swapped while the view is closed, so the next opening has to draw from the bare look.
        // The refs taken at the first opening are read again after it, which relies on the same
        // view object being shown.
        registry.SeasonalThemeSystem.GetThemeProperty(rig.Journey.GetCurrentTheme()).MainProperties.JourneyOfferSeasonalThemeConfigs = bare;
        view = Open(rig);

        var clear = new Color(0f, 0f, 0f, 0f);
        Assert.Equal([clear, clear, clear, clear], new[] { refs.InnerContainerBGImage.Color, refs.InnerContainerShadowImage!.Color,
            refs.InnerContainerShineImage!.Color, refs.CoinFillBarBGImage!.Color });
        var card = Cell(view, 0).UI;
        // The cards do not take their opacity from the missing record: full alpha on the gradient
        // and the line shows they are not cleared along with the container.
        Assert.All(card.BackgroundGradient!.Gradient.AlphaKeys, key => Assert.Equal(1f, key.Alpha));
        Assert.Equal(1f, card.LineImage!.Color.A);
    }

    [Fact]
    public void A_tier_crossing_its_requirement_is_drawn_in_progress_fills_turns_claimable_and_redrawn_after_hide_is_claimable_at_once()
    {
        using var rig = Joined(Tiers(2, 6));
        // The join's 1 and this win make 2, just enough for the first tier. Its data is claimable
        // before the view opens, while the card still has the fill to play.
        rig.Win(1);
        var view = Open(rig);
        var cell = Cell(view, 0);

        Assert.Equal(JourneyOfferTierState.InProgress, cell.ShownState);
        Assert.True(cell.ProgressBar.IsShown);
        rig.Kit.Host.RunFrames(60);
        // Sampled while the bar is moving, hence a range and not an exact value.
        Assert.InRange(cell.ProgressBar.Fill, 0.3f, 1f);
        rig.Kit.Host.RunUntil(() => cell.ShownState == JourneyOfferTierState.Claimable, 240, "the card's turn to claimable");
        rig.Kit.Host.RunFrames(30);
        Assert.False(cell.ProgressBar.IsShown);

        // The first opening has stored this progress as seen, so the second has no difference left
        // to animate.
        Close(rig);
        view = Open(rig);
        Assert.Equal(JourneyOfferTierState.Claimable, Cell(view, 0).ShownState);
        Assert.False(Cell(view, 0).NeedsProgressAnimation);
    }

    [Fact]
    public void A_card_fed_after_the_fill_wave_ended_shows_its_final_state_at_once()
    {
        using var rig = Joined(Tiers(2, 6));
        rig.Win(1);
        var view = Open(rig);
        // Long enough for the whole fill wave to end, so the refresh below meets a sequence that
        // lies in the past.
        rig.Kit.Host.RunFrames(300);

        // Fed again, as a card scrolled back into view: its sequence is past, so it completes in the same frame.
        view.Track.RefreshActiveCells();
        // No frame may run between the refresh and these reads: it would give an animation time to
        // finish and hide a card that was late.
        var cell = Cell(view, 0);
        Assert.Equal(JourneyOfferTierState.Claimable, cell.ShownState);
        Assert.False(cell.ProgressBar.IsShown);
    }

    [Fact]
    public void Tapping_a_claimable_tier_before_the_purchase_wobbles_its_lock_and_opens_the_purchase_popup()
    {
        using var rig = Joined();
        var view = Open(rig);
        rig.Kit.Host.RunFrames(120);
        var cell = Cell(view, 0);
        // Rules out the tier's state as the cause: it can be claimed, so the popup below comes
        // from the missing purchase.
        Assert.Equal(JourneyOfferTierState.Claimable, cell.TierViewData!.TierData.TierState);

        cell.OnButtonClicked();
        rig.Kit.Host.RunFrames(2);

        Assert.Equal(JourneyOfferTierAnimator.LockWobbleTrigger, cell.UI.LockAnimator!.CurrentState);
        Assert.True(rig.Kit.Registry.UISystem.IsViewActive(Views.JourneyOfferPurchaseView));
        Assert.Equal("tier", rig.Journey.AnalyticsTrigger);
        // The tap must leave the stored tier unclaimed, not just show the popup.
        Assert.Equal(JourneyOfferTierState.Claimable, rig.Tiers.TierList[0].TierState);
    }

    [Fact]
    public void Three_claimable_cards_pulse_three_tenths_apart_and_close_ranks_after_one_is_claimed()
    {
        using var rig = Joined(Tiers(1, 2, 3, 9));
        rig.Win(2);
        rig.Journey.OnJourneyOfferPurchased();
        // Shows the counter of 3 once, so that on the next opening the first three cards are
        // claimable from the start and already pulse.
        Open(rig);
        Close(rig);
        var view = Open(rig);
        rig.Kit.Host.RunFrames(3);
        float Base(int i) => Cell(view, i).UI.ButtonPressed!.SyncBaseTime;

        Assert.Equal(0.3f, Base(1) - Base(0), 3);
        Assert.Equal(0.3f, Base(2) - Base(1), 3);

        Cell(view, 0).OnButtonClicked();
        rig.Kit.Host.RunFrames(2);

        Assert.Equal(JourneyOfferTierState.Claimed, rig.Tiers.TierList[0].TierState);
        // The ranks are counted over claimable cards only. With the first one claimed, the second
        // card moves to the track's start time and the third stays 0.3 s behind it.
        Assert.Equal(0.3f, Base(2) - Base(1), 3);
        Assert.Equal(Base(1), view.Track.VisualState.AnimationStartTime, 3);
    }

    [Fact]
    public void Only_a_tier_s_first_reward_is_drawn_on_its_card()
    {
        using var rig = Joined();
        var view = Open(rig);
        // The shipped third tier pays 100 coins and a punch booster.
        var cell = Cell(view, 2);
        Assert.Equal("x100", cell.UI.RewardAdaptiveText!.Label!.Text);
    }

    [Fact]
    public void Two_tiers_newly_claimable_snap_before_the_first_wait_a_second_and_scroll_to_the_second_while_the_bars_fill_in_turn()
    {
        using var rig = Joined(Tiers(1, 3, 4, 5, 6, 8, 9, 10));
        // Stores a counter of 1 as last viewed. The three wins then make 4, so the tiers at index
        // 1 and 2 are the newly claimable ones.
        Open(rig);
        Close(rig);
        rig.Win(3);
        var view = Open(rig);

        // One card before index 1 is index 0. The scroll then goes to index 2, the last newly
        // claimable tier.
        Assert.Equal(0, LastSnap(view));
        Assert.Equal((2, 1.5f, 1f, Engine.Tweening.Ease.InOutSine), LastScroll(view));
        // Tiers 1 to 4 move (counter 1 → 4); tier 0 was full already.
        var delays = Enumerable.Range(0, 5).Select(i => view.Track.UpdateTierAnimationData(i).AccumulatedStartDelay).ToArray();
        // A tier with nothing to play takes no time in the queue: index 0 and index 1 both start
        // at 0.2 s, and from there each moving bar starts 0.3 s after the one before.
        Assert.Equal([0.2f, 0.2f, 0.5f, 0.8f, 1.1f], delays, new FloatComparer());
    }

    [Fact]
    public void A_track_opened_with_no_change_snaps_to_the_first_unclaimed_tier_without_scrolling()
    {
        using var rig = Joined(Tiers(1, 2, 6));
        rig.Win(1);
        rig.Journey.OnJourneyOfferPurchased();
        // Id 1 is index 0, so index 1, reached by the counter of 2, is the first unclaimed tier.
        rig.Journey.OnTierClaimed(1);
        Open(rig);
        Close(rig);

        var view = Open(rig);

        Assert.Equal(1, LastSnap(view));
        Assert.Null(LastScroll(view));
        Assert.True(view.Track.IsScrollingEnabled);
    }

    /// <summary>
    /// Ten tiers have 9 gaps of 0.5 s, 4.5 s in all. With 25 tiers the 24 gaps would take 12 s at
    /// that step, so it shrinks to 6 / 24 = 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(10, 0.5f, 4.5f)]
    [InlineData(25, 0.25f, 6f)]
    public void Locks_open_in_a_wave_spaced_by_the_tier_count_and_never_longer_than_six_seconds(int tiers, float step, float last)
    {
        using var rig = Joined(Tiers([.. Enumerable.Range(1, tiers)]));
        var view = Open(rig);

        Assert.Equal(0f, view.Track.UpdateTierAnimationData(0).UnlockAnimationDelay);
        // A single tier has no index 1 to ask for; its first lock is also its last.
        if (tiers > 1)
        {
            Assert.Equal(step, view.Track.UpdateTierAnimationData(1).UnlockAnimationDelay, 3);
        }
        Assert.Equal(last, view.Track.UpdateTierAnimationData(tiers - 1).UnlockAnimationDelay, 3);
    }

    [Fact]
    public void The_purchase_of_ten_tiers_glides_down_after_two_seconds_waits_its_remainder_and_keeps_dragging_off_until_the_glide_back()
    {
        using var rig = Joined(Tiers([.. Enumerable.Range(1, 10)]));
        var view = Open(rig);
        // Lets the opening animations run out, so the scroll read below is the one the purchase
        // starts.
        rig.Kit.Host.RunFrames(200);

        view.JourneyOfferPurchased();

        // Read without running a frame: the plan and the first glide are recorded within the call
        // itself. The wave is the 9 gaps of 0.5 s, and the glide lasts three quarters of it.
        var plan = LastPurchasePlan(view)!.Value;
        Assert.Equal(4.5f, plan.UnlockWave, 3);
        Assert.Equal(3.375f, plan.Glide, 3);
        Assert.Equal(0.895f, plan.FinalWait, 3);
        Assert.Equal((9, 3.375f, 2f, Engine.Tweening.Ease.OutCubic), LastScroll(view));
        Assert.True(view.Track.VisualState.PlayPurchaseUnlockIntro);
        // 2 s of wait, 3.375 s of glide and 0.895 s of rest: dragging is still off just before the glide back.
        rig.Kit.Host.RunFrames(360);
        Assert.False(view.Track.IsScrollingEnabled);
        rig.Kit.Host.RunFrames(30);
        Assert.True(view.Track.IsAutoScrollActive);
        Assert.False(view.Track.IsScrollingEnabled);
        rig.Kit.Host.RunUntil(() => view.Track.IsScrollingEnabled, 120, "dragging after the glide back");
        Assert.False(view.Track.VisualState.IsPurchaseAnimationActive);
        // The newest scroll is now the return to the top, no longer the glide to index 9.
        Assert.Equal(0, LastScroll(view)!.Value.Target);
    }

    [Fact]
    public void A_track_without_tiers_shows_no_card_and_does_not_scroll()
    {
        using var rig = Joined();
        rig.Journey.JourneyOfferConfigs.JourneyOfferTiers = [];
        // The list is rebuilt from the configs, so they have to be emptied first.
        rig.Tiers.CreateInitialTiers();

        var view = Open(rig);
        rig.Kit.Host.RunFrames(10);

        Assert.Empty(view.Track.TierViewsData);
        Assert.Null(view.Track.GetCellViewAtDataIndex(0));
        Assert.False(view.Track.IsScrollingEnabled);
        Assert.Null(LastScroll(view));
        // A purchase on an empty track must pass without a plan, as there is no last tier to glide
        // to.
        view.JourneyOfferPurchased();
        Assert.Null(LastPurchasePlan(view));
    }

    /// <summary>
    /// Start delays are sums of float steps such as 0.2 + 0.3, which need not equal the written
    /// constants bit for bit.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
