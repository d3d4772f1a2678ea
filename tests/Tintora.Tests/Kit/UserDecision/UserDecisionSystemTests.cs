/*
 * Checks the rules that gate features on watched rewarded ads, sessions and days. The tests run
 * the kit through KitHost, or KitRelaunch for a restart, feed the journey counters or advance the
 * host's clock, and then ask the decision system for an answer. Cached answers are also read in
 * their stored form, as JSON in the UserState collection.
 */
using QVKit.DB;
using QVKit.UserDecision;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.UserDecision;

[Trait("Category", "Game")]
public sealed class UserDecisionSystemTests
{
    private const string BannerKey = "bannerAds_dependency";
    private static readonly DependencyConfig _banner = new(DependencyType.Rv, 3, EvaluateOnce: true);

    private static void WatchRewardedAds(KitHost kit, int count)
    {
        for (var i = 0; i < count; i++)
        {
            kit.Registry.UserJourneySystem.RvWatched();
        }
    }

    [Fact]
    public void An_evaluate_once_answer_sticks_for_life_and_survives_a_restart() =>
        KitRelaunch.Run(
            kit =>
            {
                var decisions = kit.Registry.UserDecisionSystem;
                // Two ads are under the limit of 3, so the first query passes and the pass is
                // cached under the banner key.
                WatchRewardedAds(kit, 2);
                Assert.True(decisions.PassesDependency(_banner, BannerKey));
                // The total is now 5, which fails a fresh evaluation, so the true below has to
                // come from the cache.
                WatchRewardedAds(kit, 3);
                Assert.True(decisions.PassesDependency(_banner, BannerKey));
                // Without the banner key, or with EvaluateOnce off, the cached pass is not used
                // and the 5 ads fail the rule.
                Assert.False(decisions.PassesDependency(_banner, string.Empty));
                Assert.False(decisions.PassesDependency(_banner with { EvaluateOnce = false }, BannerKey));
            },
            again =>
            {
                Assert.True(again.Registry.UserDecisionSystem.PassesDependency(_banner, BannerKey));
                Assert.Equal("{\"bannerAds_dependency\":{\"Passes\":true}}",
                    new DBString("UserDecisionDependencyCache", DBCollection.UserState, string.Empty).Value);
            });

    [Theory]
    [InlineData("null")]
    [InlineData("{broken")]
    [InlineData("[1,2]")]
    public void A_stored_cache_that_reads_as_nothing_leaves_the_cache_empty(string stored)
    {
        // The bad text is written before the main scene, so it is already stored when
        // PreInitialize is called.
        using var kit = new KitHost(beforeMainScene: _ =>
            new DBString("UserDecisionDependencyCache", DBCollection.UserState, string.Empty).SetValue(stored));
        var decisions = (UserDecisionSystem)kit.Registry.UserDecisionSystem;
        decisions.PreInitialize();
        kit.RunUntilInitialized();

        Assert.Empty(decisions.DependencyCache);
        // Four ads are over the limit, so a pass here would mean that an answer had been read from
        // the bad text.
        WatchRewardedAds(kit, 4);
        Assert.False(decisions.PassesDependency(_banner, BannerKey));
    }

    [Fact]
    public void Session_and_day_rules_follow_the_players_journey_and_the_clock()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var decisions = kit.Registry.UserDecisionSystem;
        // The window is active on day 0, while the unlock needs day 1, so the two answers swap as
        // the day count goes from 0 to 1.
        var dayWindow = new AdActiveWindowConfig(true, AdMetricMode.Days, 0);
        var dayUnlock = new AdEligibilityConfig(true, AdMetricMode.Days, 1);

        Assert.True(decisions.IsEligible(new AdEligibilityConfig(true, AdMetricMode.Session, 1)));
        Assert.False(decisions.IsEligible(new AdEligibilityConfig(true, AdMetricMode.Session, 2)));
        kit.Host.TimeSource.AdvanceSeconds(3600);
        Assert.Equal((true, false), (decisions.IsActiveWindow(dayWindow), decisions.IsEligible(dayUnlock)));
        // This makes 47 hours in total, which still counts as one day.
        kit.Host.TimeSource.AdvanceSeconds(46 * 3600);
        Assert.Equal((false, true), (decisions.IsActiveWindow(dayWindow), decisions.IsEligible(dayUnlock)));
        Assert.Equal(1, decisions.GetTriggerCount(AdMetricMode.Days));
    }
}
