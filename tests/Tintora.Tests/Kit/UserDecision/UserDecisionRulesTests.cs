/*
 * Checks the rules that decide from a player's metrics whether an offer or ad may be shown. The
 * rules are static and take their input as arguments, so no kit is booted and one fixed player
 * serves the tests. Unlock counts, active windows and dependencies each treat their limit
 * differently, so the cases sit on it and one step beside it.
 */
using QVKit.UserDecision;

namespace Tintora.Tests.Kit.UserDecision;

public sealed class UserDecisionRulesTests
{
    // Highest unlocked level 5, session 3, 2 days since install, active level 4, 2 rewarded ads watched.
    private static readonly UserMetrics _player = new(Level: 5, Session: 3, Days: 2, ActiveLevel: 4, RvWatched: 2);

    /// <summary>
    /// Reaching the count is enough: level 5 opens at 5 but not at 6. Default ignores the count, so
    /// even 999 passes, and the undefined mode 42 behaves the same. A false switch closes the rule
    /// whatever the metric says.
    /// </summary>
    [Theory]
    [InlineData(true, AdMetricMode.Default, 999, true)]
    [InlineData(false, AdMetricMode.Default, 0, false)]
    [InlineData(true, AdMetricMode.Level, 5, true)]
    [InlineData(true, AdMetricMode.Level, 6, false)]
    [InlineData(false, AdMetricMode.Level, 1, false)]
    [InlineData(true, AdMetricMode.Session, 3, true)]
    [InlineData(true, AdMetricMode.Session, 4, false)]
    [InlineData(true, AdMetricMode.Days, 2, true)]
    [InlineData(true, AdMetricMode.Days, 3, false)]
    [InlineData(true, (AdMetricMode)42, 999, true)]
    public void An_unlock_rule_opens_once_the_metric_reaches_the_unlock_count(bool canShow, AdMetricMode mode, int unlockCount, bool eligible)
    {
        var config = new AdEligibilityConfig(canShow, mode, unlockCount);

        Assert.Equal(eligible, UserDecisionRules.IsEligible(config, _player));
    }

    /// <summary>
    /// The switch is false, yet level 5 meets the count of 5, so only IsEligible takes the switch
    /// into account.
    /// </summary>
    [Fact]
    public void The_unlock_test_alone_ignores_the_show_switch() =>
        Assert.True(UserDecisionRules.CanShowByMetricMode(new AdEligibilityConfig(false, AdMetricMode.Level, 5), _player));

    /// <summary>
    /// The limit is included: session 3 is inside a window up to 3 and outside one up to 2. Default
    /// ignores the limit, so -5 is still open, but a disabled window stays closed.
    /// </summary>
    [Theory]
    [InlineData(true, AdMetricMode.Level, 5, true)]
    [InlineData(true, AdMetricMode.Level, 4, false)]
    [InlineData(true, AdMetricMode.Session, 3, true)]
    [InlineData(true, AdMetricMode.Session, 2, false)]
    [InlineData(true, AdMetricMode.Days, 2, true)]
    [InlineData(true, AdMetricMode.Days, 1, false)]
    [InlineData(true, AdMetricMode.Default, -5, true)]
    [InlineData(false, AdMetricMode.Default, 100, false)]
    public void An_active_window_is_open_up_to_and_including_its_last_value(bool enabled, AdMetricMode mode, int activeUntil, bool open) =>
        Assert.Equal(open, UserDecisionRules.IsActiveWindow(new AdActiveWindowConfig(enabled, mode, activeUntil), _player));

    /// <summary>
    /// The player's highest level is 5 and the active one 4, so a count of 4 shows which of them is
    /// used. Default has no metric and gives 0.
    /// </summary>
    [Theory]
    [InlineData(AdMetricMode.Level, 4)]
    [InlineData(AdMetricMode.Session, 3)]
    [InlineData(AdMetricMode.Days, 2)]
    [InlineData(AdMetricMode.Default, 0)]
    public void The_trigger_count_of_levels_is_the_active_level_not_the_highest(AdMetricMode mode, int count) =>
        Assert.Equal(count, UserDecisionRules.GetTriggerCount(mode, _player));

    /// <summary>
    /// The comparison is strict: 2 watched ads pass a threshold of 3 but not one of 2. None passes
    /// even at 0, where a comparison would fail.
    /// </summary>
    [Theory]
    [InlineData(DependencyType.Rv, 3, true)]
    [InlineData(DependencyType.Rv, 2, false)]
    [InlineData(DependencyType.None, 0, true)]
    public void A_rewarded_ad_dependency_holds_while_fewer_ads_were_watched_than_its_threshold(DependencyType type, int threshold, bool passes) =>
        Assert.Equal(passes, UserDecisionRules.Evaluate(new DependencyConfig(type, threshold, false), _player));

    /// <summary>
    /// Part days are dropped: 1 hour gives 0, 47 hours give 1, and exactly 240 hours give 10. A
    /// date without a zone counts as UTC; read as local time, it could give 9 on a machine west of
    /// UTC. Later dates and unreadable, empty or null text give 0.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28T21:00:00.0000000Z", 0)]
    [InlineData("2026-12-26T23:00:00.0000000Z", 1)]
    [InlineData("2026-12-18T22:00:00.0000000Z", 10)]
    [InlineData("2026-12-18 22:00:00", 10)]
    [InlineData("2027-01-05T00:00:00.0000000Z", 0)]
    [InlineData("not a date", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Days_since_install_are_whole_days_never_negative_and_0_for_an_unreadable_date(string? installDate, int days) =>
        Assert.Equal(days, UserDecisionRules.DaysSince(installDate, new DateTime(2026, 12, 28, 22, 0, 0, DateTimeKind.Utc)));
}
