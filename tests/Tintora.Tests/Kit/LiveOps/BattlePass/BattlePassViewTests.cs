/*
 * Checks what the battle pass screen shows for a given state of the pass: counter segments, row
 * fills, scroll position, countdown and number of rows. Most tests call Season with a total and
 * the total last seen, then Open; the difference between the two is what the screen replays. Run
 * then lets the animations finish before the end state is read. Segments and coin flights are read
 * back from the notes ViewTraces keeps, because they cannot be told from the final picture.
 */
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.LiveOps.BattlePass;
using QVKit.LiveOps.BattlePass.View;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Theme.Seasonal;
using QVKit.UIView;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The pass screen on the shipped January season: the replay of new points, the scroll, the counter and the countdown.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassViewTests : IDisposable
{
    private readonly KitHost _kit = new(utcStart: January);

    public BattlePassViewTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>The segments the counter played, in order.</summary>
    private static IReadOnlyList<BattlePassCounterSegment> Played(BattlePassItemView item) =>
        ViewTraces.Values<BattlePassCounterSegment>(item, BattlePassItemView.SegmentNote);

    /// <summary>
    /// Builds an expected segment whose delay follows from its place: the first waits
    /// FirstSegmentDelay, and each later one starts one item duration after the one before it.
    /// </summary>
    private static BattlePassCounterSegment Seg(int tier, int start, int end, bool complete, int index, bool bank = false) =>
        new(tier, start, end, complete, BattlePassView.FirstSegmentDelay + index * new BattlePassViewConfigs().ItemProgressDuration, bank);

    /// <summary>
    /// The columns are previous and current points, previous and current bank, then the expected
    /// segments. Tier targets are cumulative while a segment counts within its own tier: with
    /// targets 3, 7 and 12, tier 2 is 4 points long and 10 points stand at 3 of tier 3's 5. Equal
    /// point totals leave only bank steps to play.
    /// </summary>
    public static TheoryData<int, int, int, int, BattlePassCounterSegment[]> Plans => new()
    {
        // 1 to 10 across tiers 1 (3), 2 (7) and into 3 (12): two complete segments and one partial.
        { 1, 10, 0, 0, [Seg(1, 1, 3, true, 0), Seg(2, 0, 4, true, 1), Seg(3, 0, 3, false, 2)] },
        // Exactly onto a target: complete, nothing after it.
        { 3, 7, 0, 0, [Seg(2, 0, 4, true, 0)] },
        // 2.5 bank targets from an empty bank: two complete steps and a half.
        { 150, 150, 0, 25, [Seg(15, 0, 10, true, 0, true), Seg(15, 0, 10, true, 1, true), Seg(15, 0, 5, false, 2, true)] },
        // Starting mid-step: 7 of 10 and 8 more finishes the step and goes 5 into the next.
        { 150, 150, 7, 15, [Seg(15, 7, 10, true, 0, true), Seg(15, 0, 5, false, 1, true)] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_counter_plays_one_segment_per_tier_crossed_then_one_per_bank_step(int previous, int current, int previousBank, int currentBank,
        BattlePassCounterSegment[] expected)
    {
        var pass = PassDriver.Pass(_kit);
        var tiers = pass.BattlePassConfigs.TierConfig(Month.January).TiersData;
        // The plan is computed by a static method from these arguments alone; the pass only
        // supplies January's tiers and the size of a bank step, and no screen is opened.
        var plan = BattlePassView.PlanCounterSegments(tiers, previous, current, previousBank, currentBank, pass.BattlePassAccessSystem.BankTarget(),
            new BattlePassViewConfigs().ItemProgressDuration);
        // Delays are sums of floats, so they are rounded to three decimals before the comparison.
        static object Key(BattlePassCounterSegment s) => (s.Tier, s.Start, s.End, s.Complete, s.Bank, MathF.Round(s.Delay, 3));
        Assert.Equal(expected.Select(Key), plan.Select(Key));
    }

    [Fact]
    public void Points_that_complete_two_tiers_replay_on_the_counter_and_the_rows_and_the_list_scrolls_from_the_previous_tier_to_the_new_one()
    {
        // Nine new points: the screen last saw 1 and the total is now 10.
        var pass = Season(_kit, 10, previous: 1);
        var access = pass.BattlePassAccessSystem;
        var view = Open(_kit);
        var item = view.ViewRefs.ItemView!;

        Assert.Equal([(1, true), (2, true), (3, false)], Played(item).Select(s => (s.Tier, s.Complete)));
        // The list still stands at the previous tier's row when the screen opens, so the scroll
        // that follows starts from there.
        Assert.Equal(view.SnapPosition(0), view.ContentY, 1);
        // The points count as seen as soon as the screen opens, not when the replay ends.
        Assert.Equal(10, access.PreviousProgress());
        Run(_kit, 4);
        Assert.Equal(view.ScrollPosition(3 - 0.5f), view.ContentY, 1);
        // Ten points fill the rows up to tier 2 (target 7) and leave 3 of tier 3's 5, hence 0.6
        // and the label 3/5.
        Assert.Equal([1f, 1f, 1f, 0.6f, 0f], view.TierViews.Take(5).Select(r => MathF.Round(r.Fill, 2)));
        Assert.Equal("3/5", item.Label);
        // Row 1 and 2 newly reached: their claim buttons popped in.
        Assert.True(view.TierViews[1].FreeCard!.ClaimButton!.ActiveSelf);
        Assert.True(view.TierViews[2].FreeCard!.ClaimButton!.ActiveSelf);
        // Tier 3 is only partly filled, so its claim button stays hidden.
        Assert.False(view.TierViews[3].FreeCard!.ClaimButton!.ActiveSelf);
    }

    [Fact]
    public void Bank_points_of_two_and_a_half_steps_play_three_counter_steps_redraw_the_counter_and_fly_the_bank_coin()
    {
        var lastTarget = PassDriver.Pass(_kit).BattlePassConfigs.TierConfig(Month.January).TiersData[^1].Target;
        // The previous total sits exactly on the last target, so all 25 new points go to the bank:
        // two full steps of 10 and 5 over.
        Season(_kit, lastTarget + 25, previous: lastTarget);
        var view = Open(_kit);
        var item = view.ViewRefs.ItemView!;

        Assert.Equal([(0, 10, true), (0, 10, true), (0, 5, false)], Played(item).Select(s => (s.Start, s.End, s.Complete)));
        Assert.All(Played(item), s => Assert.True(s.Bank));
        Run(_kit, 3);
        Assert.Equal("5/10", item.Label);
        Assert.Equal(0.5f, item.FillAmount, 2);
        // One coin flies for the whole replay, although two bank steps were completed.
        Assert.Equal(1, ViewTraces.Count(view, BattlePassView.BankCoinFlightNote));
    }

    /// <summary>
    /// The columns are a label, the free rewards claimed beforehand, the tiers whose free reward is
    /// made special, and the tier the list should end at. With 10 points tiers 1 and 2 are reached
    /// and tier 3 is in progress.
    /// </summary>
    public static TheoryData<string, int[], int[], int> Openings => new()
    {
        // Every reached reward claimed: to the tier being worked on.
        { "nothing unclaimed", [1, 2], [], 3 },
        // The lowest tier with something to claim.
        { "tier 2 unclaimed", [1], [], 2 },
        // A special reward counts too.
        { "special tier 1", [2], [1], 1 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opening_without_new_points_scrolls_from_most_of_a_screen_away_to_the_tier_that_matters(string what, int[] claimed, int[] special,
        int expected)
    {
        _ = what;
        var pass = Season(_kit, 10, previous: 10);
        var access = pass.BattlePassAccessSystem;
        foreach (var tier in special)
        {
            // Marked before the claims and before the opening, because the screen picks its scroll
            // target as it opens.
            access.CurrentSeasonTiersData[tier].FreeReward.IsSpecialReward = true;
        }
        foreach (var tier in claimed)
        {
            // Asserted because a refused claim would leave the tier unclaimed and change the
            // expected target.
            Assert.True(access.TryClaimReward(tier, access.CurrentSeasonTiersData[tier].FreeReward.RewardData, RewardAccessType.Regular));
        }
        // No frame is run yet, so the starting offset can be read before the scroll changes it.
        var view = Open(_kit, step: false);
        var h = view.ViewRefs.Viewport!.Rect.Height;
        var centre = view.CentrePosition(expected);

        Assert.True(h > 0f);
        // The list starts 0.8 of the viewport's height beyond its goal, but not below 0. With a
        // height of 1000 and a centre of 200, for example, it would start at 1000.
        Assert.Equal(Math.Clamp(centre + 0.8f * h, 0f, float.MaxValue), view.ContentY, 0);
        Assert.True(view.IsScrolling);
        Run(_kit, 3);
        Assert.Equal(centre, view.ContentY, 1);
    }

    [Fact]
    public void The_counter_reads_a_complete_segment_from_three_to_ten_full_bank_and_a_half_bank_step()
    {
        var pass = Season(_kit, 1, previous: 1);
        var view = Open(_kit);
        var item = view.ViewRefs.ItemView!;

        // Plays tier 2 from 3 to 10 as a complete segment without delay. After one frame the bar
        // is still near 3/10, so the fill is compared to one decimal only.
        item.Show(2, 3, 10, true, 0f, false);
        _kit.Host.Step();
        Assert.Equal(0.3f, item.FillAmount, 1);
        Assert.StartsWith("3/10", item.Label);
        Run(_kit, 0.6);
        Assert.Equal((1f, "10/10"), (item.FillAmount, item.Label));

        var access = pass.BattlePassAccessSystem;
        var lastTarget = access.CurrentSeasonTiersData[^1].Target;
        // UpdateProgress adds to the total, so the amount passed is the distance from the current
        // total to 25 points past the last target, which leaves the bank 5 into its third step.
        access.UpdateProgress(lastTarget + 25 - access.TotalProgress, "probe");
        item.ShowWithoutAnimation();
        Assert.Equal(("5/10", 0.5f), (item.Label, item.FillAmount));

        // Adding what remains fills the bank, and the counter then shows a word in place of a
        // fraction.
        access.UpdateProgress(access.GetRemainingProgress(), "probe");
        Assert.True(access.IsBankFull());
        item.ShowWithoutAnimation();
        Assert.Equal(("Full", 1f), (item.Label, item.FillAmount));
    }

    [Fact]
    public void The_countdown_ticks_down_and_at_zero_shows_the_completed_text()
    {
        var pass = Season(_kit, 1, previous: 1);
        var view = Open(_kit);
        // While time remains the timer carries no localized text key; the completed key appears
        // only at zero.
        Assert.Equal(LocalizedTextKeys.None, view.TimerText.Key);
        var remaining = view.RemainingSeconds;
        view.Tick();
        Assert.Equal(remaining - 1, view.RemainingSeconds);

        // The screen is hidden and opened anew at exactly the season's end, so that the zero case
        // is met on opening.
        _kit.Registry.UISystem.HideView(Views.BattlePassView);
        _kit.Host.TimeSource.UtcNow = pass.GetEndTime();
        view = Open(_kit);
        Assert.Equal(LocalizedTextKeys.Common_Completed, view.TimerText.Key);
        Assert.Equal("Completed", view.ViewRefs.TimerLabel!.Label!.Text);
    }

    [Fact]
    public void A_season_reset_into_a_month_with_more_or_fewer_tiers_shows_one_row_per_tier()
    {
        var pass = Season(_kit, 1, previous: 1);
        var view = Open(_kit);
        // Sixteen rows for tiers 0 to 15; the list includes a row for index 0.
        Assert.Equal(16, view.TierViews.Count);
        _kit.Registry.UISystem.HideView(Views.BattlePassView);
        var february = pass.BattlePassConfigs.TierConfig(Month.February);
        var extra = february.TiersData.Concat([new TierData { Target = 400 }, new TierData { Target = 500 }]).ToArray();
        february.TiersData = extra;
        // The total leaves out entry 0, so it is one less than the array's length: 17 for 18
        // entries here, and 9 for 10 further down.
        february.TotalNumberOfTiers = extra.Length - 1;

        _kit.Host.TimeSource.UtcNow = new DateTime(2026, 2, 3, 0, 0, 0, DateTimeKind.Utc);
        pass.Reset();
        // The same view object is checked while hidden: the reset alone rebuilds its rows, without
        // a new opening.
        Assert.Equal(18, view.TierViews.Count);
        Assert.Equal([400, 500], view.TierViews.TakeLast(2).Select(r => r.Target));
        view = Open(_kit);
        // Rows added later must not end up behind the bank, which has to stay below the last tier
        // in the list's order.
        Assert.True(view.BankView!.Transform.GetSiblingIndex() > view.TierViews[^1].Transform.GetSiblingIndex());

        february.TiersData = extra.Take(10).ToArray();
        february.TotalNumberOfTiers = 9;
        pass.Reset();
        Assert.Equal(10, view.TierViews.Count);
        // After shrinking, the IDs still run from 0 without gaps, so an ID can be used as an index
        // into the rows.
        Assert.Equal(Enumerable.Range(0, 10), view.TierViews.Select(r => r.ID));
    }

    [Fact]
    public void Closing_hides_the_screen_and_runs_the_openers_callback_once()
    {
        Season(_kit, 1, previous: 1);
        var calls = 0;
        var view = (BattlePassView)_kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassView,
            new QVKit.LiveOps.BattlePassViewData(false, false, QVKit.LiveOps.BattlePassUIAction.Open, QVKit.LiveOps.BattlePassUIPlacement.Lives, () => calls++)));
        _kit.Host.Step();
        // Goes through the button's own event, so the wiring from the button to the close and the
        // callback is covered too.
        view.ViewRefs.CloseButton!.OnClick.Invoke();
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.BattlePassView));
        Assert.Equal(1, calls);
    }
}
