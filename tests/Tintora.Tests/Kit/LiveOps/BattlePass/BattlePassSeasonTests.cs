/*
 * Checks how the battle pass season follows the calendar months as time passes and across a
 * restart. Start runs a host from a chosen UTC time, PassDriver brings the pass to an offered or
 * joined season, and the tests then set TimeSource.UtcNow and run one-second frames so that the
 * clock's tick notices the new time. A season nobody joined rolls straight into the next month,
 * while a joined one stays finished until its finish popup is shown. The restart test runs two
 * hosts one after the other on the same data folder.
 */
using QVKit.Clock;
using QVKit.Frame;
using QVKit.LiveOps;
using QVKit.LiveOps.BattlePass;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The pass's season on the seasonal themes' calendar months, moved by the host's clock and by restarts on its data folder.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassSeasonTests
{
    /// <summary>
    /// Both the end of January's season and the start of February's, so the two leave no gap
    /// between them.
    /// </summary>
    private static readonly DateTime MonthEnd = new(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The caller owns the returned host and must dispose it, which matters most when a second host
    /// is to use the same data folder.
    /// </summary>
    private static KitHost Start(DateTime utc, string? data = null)
    {
        var kit = new KitHost(data, utcStart: utc);
        kit.RunUntilInitialized();
        return kit;
    }

    /// <summary>One-second frames, so every step is a clock tick.</summary>
    private static void Seconds(KitHost kit, int count) => kit.Host.RunFrames(count, 1.0);

    [Theory]
    [InlineData(12, Month.December)]
    [InlineData(1, Month.January)]
    [InlineData(7, Month.July)]
    public void The_season_index_is_the_month_the_season_started_in(int month, Month index)
    {
        using var kit = Start(new DateTime(2026, month, 10, 9, 0, 0, DateTimeKind.Utc));

        var pass = PassDriver.Open(kit);

        Assert.Equal(index, pass.SeasonalTierIndex);
        // The season spans whole months, whatever day the host started on. December also crosses
        // the year: it runs from 1 December 2026 to 1 January 2027.
        Assert.Equal((new DateTime(2026, month, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1)),
            (pass.GetStartTime(), pass.GetEndTime()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_never_joined_passes_on_the_tick_ending_the_month_into_the_new_month_s_whole_season(bool themesTickFirst)
    {
        // Ten seconds leave room for Open, which steps at most three one-second ticks, to finish
        // while January's season is still running.
        using var kit = Start(MonthEnd.AddSeconds(-10));
        var pass = PassDriver.Open(kit);
        if (!themesTickFirst)
        {
            // The clock's listeners run in subscription order: the themes go behind the pass's timer.
            var clock = kit.Registry.ClockSystem.StateSubscription;
            var themes = (IClock)kit.Registry.SeasonalThemeSystem;
            clock.UnSubscribe(themes);
            clock.Subscribe(themes);
        }

        Assert.Equal(MonthEnd, pass.GetEndTime());
        // From two seconds before the end, one tick leaves a second to go and the season is still
        // January's; of the next three, the first lands exactly on the month's end.
        kit.Host.TimeSource.UtcNow = MonthEnd.AddSeconds(-2);
        Seconds(kit, 1);
        Assert.True(pass.IsAvailable);
        Assert.Equal(MonthEnd, pass.GetEndTime());
        Seconds(kit, 3);

        Assert.True(pass.IsAvailable);
        Assert.Equal((MonthEnd, MonthEnd.AddMonths(1), Month.February), (pass.GetStartTime(), pass.GetEndTime(), pass.SeasonalTierIndex));
        Assert.Equal([Views.BattlePassJoinView], pass.GetPendingPopupView(LoadHomeContextType.HomeClicked));
    }

    [Fact]
    public void A_joined_season_ends_exactly_at_its_end_once_and_a_clock_set_back_ends_nothing()
    {
        using var kit = Start(MonthEnd.AddDays(-3));
        var pass = PassDriver.Join(kit);
        // Attached after joining, so only the hides from the running season onwards are counted.
        var button = new Listener();
        pass.SetButtonListener(button);

        // Two days earlier than the start of the test: a clock moving backwards must leave the
        // joined season running.
        kit.Host.TimeSource.UtcNow = MonthEnd.AddDays(-5);
        Seconds(kit, 2);
        Assert.True(pass.IsInProgress);

        kit.Host.TimeSource.UtcNow = MonthEnd.AddSeconds(-2);
        Seconds(kit, 1);
        Assert.True(pass.IsInProgress);
        // This tick brings the time from one second before the end to the end itself, which
        // already counts as finished.
        Seconds(kit, 1);
        Assert.True(pass.IsFinished);
        // Further ticks past the end must not finish the season again, which a second Hide would
        // reveal.
        Seconds(kit, 3);

        Assert.True(pass.IsFinished);
        Assert.Equal(1, button.Hides);
    }

    [Fact]
    public void The_finish_popup_of_a_joined_season_with_nothing_to_claim_is_offered_once_and_showing_it_opens_the_next_season()
    {
        using var kit = Start(MonthEnd.AddSeconds(-3));
        var pass = PassDriver.Join(kit);
        // Taken while January still runs, to compare with once the calendar has moved on.
        var theme = pass.GetCurrentTheme();
        Seconds(kit, 3);
        Assert.True(pass.IsFinished);
        Assert.NotEqual(theme, kit.Registry.SeasonalThemeSystem.CurrentTheme);

        // The finished season keeps its own theme although the theme system has already switched,
        // so its finish popup matches the season that was played.
        Assert.Equal(theme, pass.GetCurrentTheme());
        Assert.Null(pass.GetPendingPopupView(LoadHomeContextType.None));
        Assert.Equal([Views.BattlePassFinishView], pass.GetPendingPopupView(LoadHomeContextType.HomeClicked));

        // Showing the popup is itself what moves the pass on; no claim or close follows before
        // February's season is offered.
        pass.ShowPopup(Views.BattlePassFinishView);

        Assert.True(pass.IsAvailable);
        Assert.Equal((MonthEnd, MonthEnd.AddMonths(1)), (pass.GetStartTime(), pass.GetEndTime()));
        Assert.Equal([Views.BattlePassJoinView], pass.GetPendingPopupView(LoadHomeContextType.HomeClicked));
        Assert.Equal(kit.Registry.SeasonalThemeSystem.CurrentTheme, pass.GetCurrentTheme());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_season_stored_from_an_earlier_month_ends_when_the_game_starts_again(bool joined)
    {
        // A fresh name for each run keeps stored progress of other runs out of this one.
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "pass-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed at the end of this block, before the second one opens the
            // same folder.
            using (var first = Start(new DateTime(2026, 1, 20, 12, 0, 0, DateTimeKind.Utc), data))
            {
                var pass = joined ? PassDriver.Join(first) : PassDriver.Open(first);
                pass.BattlePassAccessSystem.UpdateProgress(0, "probe");
                first.Host.Step();
            }
            using var again = Start(new DateTime(2026, 2, 10, 12, 0, 0, DateTimeKind.Utc), data);
            // Looked up with Pass and not Open, so no unlocking level is sent in this run and the
            // state must come from what the first host stored.
            var restarted = PassDriver.Pass(again);
            Seconds(again, 1);

            // Joined, the season waited for its finish popup, which the home screen showed at once; never joined, it
            // moved straight on. Either way February's season is the one offered now.
            var ui = again.Registry.UISystem;
            Assert.Equal(joined, ui.IsViewActive(Views.BattlePassFinishView));
            Assert.Equal(!joined, ui.IsViewActive(Views.BattlePassJoinView));
            Assert.Equal((LiveOpsStates.Available, Month.February), (restarted.CurrentStateKey!.Value, restarted.SeasonalTierIndex));
        }
        finally
        {
            // Runs after the second host is disposed, since that one is scoped to the try block.
            Testing.TestHost.DeleteDataDirectory(data);
        }
    }

    [Fact]
    public void Joining_outside_an_offered_season_does_nothing()
    {
        using var kit = Start(new DateTime(2026, 1, 20, 12, 0, 0, DateTimeKind.Utc));
        // Open is skipped on purpose, so the pass is still unavailable when the join arrives.
        var pass = PassDriver.Pass(kit);

        pass.EventJoined();

        Assert.True(pass.IsUnavailable);
        Assert.False(pass.IsJoined());
        // Both fields must match, so a mission of another type in the log does not fail the test.
        Assert.DoesNotContain(QVKit.Publisher.PublisherEventLog.ReadAll(), e => (string?)e["event"] == "MissionStarted" && (string?)e["mission_type"] == "live_ops");
    }

    /// <summary>
    /// Counts Hide calls only; Show is accepted and ignored.
    /// </summary>
    private sealed class Listener : IBaseLiveOpsButtonListener
    {
        public int Hides { get; private set; }

        public void Show()
        {
        }

        public void Hide() => Hides++;
    }
}
