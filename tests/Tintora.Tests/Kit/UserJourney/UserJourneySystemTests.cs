/*
 * Checks the journey's counters within a level, across the end of a level and across a restart. A
 * watched ad counts in both a level journey and a lifetime journey, and failing a level clears the
 * first and leaves the second. Attempts are counted per level, and the tests compare the journey's
 * count with the MissionStarted events in the publisher log. Further tests cover spending tiers
 * and a stored journey that cannot be parsed.
 */
using QVKit.Boosters;
using QVKit.Publisher;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UserJourney;
using Testing;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.UserJourney;

[Trait("Category", "Game")]
public sealed class UserJourneySystemTests
{
    /// <summary>
    /// The level is chosen before either LevelStart call, because attempts belong to a level. Both
    /// systems are told of the start, since the attempt test reads the count from the journey and
    /// the events from analytics.
    /// </summary>
    private static void StartLevel(KitHost kit, int level)
    {
        KitLevels.Start(kit, level);
        kit.Registry.UserJourneySystem.LevelStart();
        kit.Registry.AnalyticsSystem.LevelStart();
    }

    [Fact]
    public void The_counters_survive_a_restart_and_the_session_count_rises_once_per_launch()
    {
        var installDate = string.Empty;
        KitRelaunch.Run(
            kit =>
            {
                var journey = kit.Registry.UserJourneySystem;
                // The first launch is already session 1, so the relaunch below has to read 2.
                Assert.Equal(1, journey.GetLifeTimeJourneyData().SessionCount);
                journey.RvWatched();
                journey.AddInterRevenue(0.02);
                journey.CoinsEarned(GameItemSource.RV, 40);
                installDate = journey.AppInstallDate;
            },
            again =>
            {
                var journey = again.Registry.UserJourneySystem;
                var lifetime = journey.GetLifeTimeJourneyData();
                Assert.Equal(2, lifetime.SessionCount);
                Assert.Equal(1, journey.GetLifeTimeRewardedAdsWatchedCount());
                // Revenue is a floating-point number, so it is compared to six decimals.
                Assert.Equal(0.02, lifetime.JourneyData.InterRevenue, 6);
                // Interstitial revenue is the sole ad income here, so the total equals it.
                Assert.Equal(0.02, journey.AdRevenue, 6);
                Assert.Equal(40, lifetime.EconomyData.Source["RV"]["Coin"]);
                Assert.Equal(installDate, journey.AppInstallDate);
                // No level ended before the restart, yet the 40 coins are gone from the level
                // journey: its economy data starts empty on a new launch.
                Assert.Empty(journey.GetLevelBasedJourneyData().EconomyData.Source);
            });
    }

    [Fact]
    public void Attempts_count_restarts_of_one_level_reset_on_another_level_and_clear_after_a_completion()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var journey = kit.Registry.UserJourneySystem;

        // Failing does not reset the attempts, so three starts of level 5 count 1, 2, 3.
        for (var i = 0; i < 3; i++)
        {
            StartLevel(kit, 5);
            journey.LevelFail();
        }
        Assert.Equal(3, journey.GetLevelAttempts());
        // Starting a different level begins again at 1 and does not continue to 4.
        StartLevel(kit, 6);
        Assert.Equal(1, journey.GetLevelAttempts());
        // The completion is reported to analytics, and the journey's attempt count drops to 0
        // through that call.
        kit.Registry.AnalyticsSystem.LevelComplete();
        Assert.Equal(0, journey.GetLevelAttempts());

        var starts = PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "MissionStarted").ToList();
        // The four starts are level 5 three times and then level 6. The event carries the attempt
        // twice, at its top level and inside current_status, and the two have to agree.
        Assert.Equal([1, 2, 3, 1], starts.Select(e => (int)e["mission_attempt"]!));
        Assert.Equal([1, 2, 3, 1], starts.Select(e => (int)e["extra"]!["current_status"]!["attempt_number"]!));
    }

    [Fact]
    public void A_failed_level_clears_the_level_counters_but_the_lifetime_keeps_them()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var journey = kit.Registry.UserJourneySystem;
        StartLevel(kit, 2);

        journey.RvWatched();
        // Using a booster is booked as spending, under the category "game_play" and the booster's
        // name, with the number used as the amount.
        journey.BoosterUsed(BoosterType.Punch, 1);
        Assert.Equal(1, journey.GetLevelBasedJourneyData().JourneyData.RvsWatched);
        journey.LevelFail();

        var level = journey.GetLevelBasedJourneyData();
        Assert.Equal(0, level.JourneyData.RvsWatched);
        Assert.Empty(level.EconomyData.Sink);
        var lifetime = journey.GetLifeTimeJourneyData();
        Assert.Equal(1, lifetime.JourneyData.RvsWatched);
        Assert.Equal(1, lifetime.EconomyData.Sink["game_play"]["Punch"]);
    }

    /// <summary>
    /// Each row is one purchase on a new host, so the amount is the whole spend: 0.99 already makes
    /// a paying Minnow, while 0.0 leaves the player Free and not paying.
    /// </summary>
    [Theory]
    [InlineData(0.0, UserIAPSpendingCategory.Free, false)]
    [InlineData(0.99, UserIAPSpendingCategory.Minnow, true)]
    [InlineData(10.0, UserIAPSpendingCategory.Dolphin, true)]
    [InlineData(99.99, UserIAPSpendingCategory.Shark, true)]
    [InlineData(1000.0, UserIAPSpendingCategory.SuperWhale, true)]
    public void Purchase_revenue_sets_the_spending_tier_and_the_premium_flag(double amount, UserIAPSpendingCategory tier, bool premium)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var journey = kit.Registry.UserJourneySystem;

        journey.AddIAPRevenue(amount);

        Assert.Equal(tier, journey.GetUserIAPSpendingCategory());
        Assert.Equal(premium, journey.IsPayingUser);
        // Purchase revenue is not added to the level journey.
        Assert.Equal(0, journey.GetLevelBasedJourneyData().JourneyData.IapRevenue);
    }

    [Fact]
    public void An_unreadable_stored_journey_starts_fresh_and_keeps_the_other_counters()
    {
        // Both launches are given this directory so that the second reads what the first stored.
        // The Guid keeps test runs apart.
        var data = Path.Combine(Path.GetTempPath(), "tintora-journey-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var kit = new KitHost(dataDirectory: data))
            {
                kit.RunUntilInitialized();
                kit.Registry.UserJourneySystem.CoinsEarned(GameItemSource.Market, 5);
                // Just this entry is damaged. The session count and the coins do not depend on it,
                // as the second launch still reads 2 and 5.
                new QVKit.DB.DBString("JourneyLifetimeData", QVKit.DB.DBCollection.UserState, string.Empty).SetValue("{not json");
                kit.Host.RunFrames(1);
            }
            // Capture starts after the first host is disposed, so the warning has to come from the
            // second launch.
            using var log = new LogCapture();
            using (var again = new KitHost(dataDirectory: data))
            {
                again.RunUntilInitialized();
                var lifetime = again.Registry.UserJourneySystem.GetLifeTimeJourneyData();
                Assert.Equal(2, lifetime.SessionCount);
                Assert.Equal(5, lifetime.EconomyData.Source["Market"]["Coin"]);
                Assert.NotEmpty(lifetime.JourneyData.InstallDate);
            }
            Assert.Contains(log.Warnings, w => w.Contains("JourneyLifetimeData", StringComparison.Ordinal));
        }
        finally
        {
            // Both hosts are disposed by the time this runs, even when an assertion fails.
            TestHost.DeleteDataDirectory(data);
        }
    }
}
