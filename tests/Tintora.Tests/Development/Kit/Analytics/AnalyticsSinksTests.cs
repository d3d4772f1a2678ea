/*
 * Follows analytics calls of a booted kit to the places they end up: app events, the game
 * statistics file, attribution events and the user journey's revenue totals. Most kit tests go
 * through `WithAppEvents`, which installs an in-memory recorder before boot, so start-up events
 * such as `first_open` are part of the lists they compare. The expected lists are exact and
 * ordered, so an extra, missing or moved event fails the test. The first two tests need no kit and
 * check the milestone and token lookups directly.
 */
using Platform.Analytics;
using Platform.GameStatistics;
using Platform.Publisher;
using QVKit.Analytics;
using QVKit.StandIns;

using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Development.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AnalyticsSinksTests
{
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    [InlineData(15, true, true)]
    [InlineData(25, false, false)]
    [InlineData(30, true, true)]
    [InlineData(100, true, true)]
    [InlineData(101, false, false)]
    [InlineData(0, false, false)]
    public void Only_milestone_ad_counts_send_an_event(int count, bool rewarded, bool interstitial)
    {
        // The two formats have separate milestones: 1 and 4 count for rewarded ads alone, 5 for
        // both. 25 is refused although 15 and 30 pass, so the rule is not every fifth ad.
        Assert.Equal(rewarded, AdMilestones.IsRewardedMilestone(count));
        Assert.Equal(interstitial, AdMilestones.IsInterstitialMilestone(count));
    }

    [Fact]
    public void The_later_of_two_tokens_for_one_count_is_used_and_an_unlisted_count_has_none()
    {
        // Both entries carry count 3, so the result shows that order in the array decides between
        // duplicates.
        AttributionTokenData[] tokens = [new() { Count = 3, AdroidEventID = "first" }, new() { Count = 3, AdroidEventID = "second" }];

        Assert.Equal("second", AttributionTokenData.Find(tokens, 3));
        Assert.Equal(string.Empty, AttributionTokenData.Find(tokens, 4));
    }

    [Fact]
    public void Level_events_reach_the_app_events_and_the_game_statistics_and_the_dev_flag_marks_only_named_events()
    {
        WithAppEvents((kit, appEvents) =>
        {
            var analytics = kit.Registry.AnalyticsSystem;
            KitLevels.Start(kit, 12);

            analytics.LevelStart();
            analytics.LevelComplete();
            // Showing the panel turns the developer flag on, and the event it causes already
            // carries the `_dev` ending.
            kit.Registry.DebugOptions.SetVisible(true);
            analytics.LevelStart();
            analytics.LogCoinEconomyEvent("Punch", "booster", 1, "market", 120);

            // The same level start is `level_start_12` before the panel opens and
            // `level_start_12_dev` after it. The single coin call becomes an earn and a spend
            // event, and neither name gets the ending.
            Assert.Equal(["first_open", "level_start_12", "level_complete_12", "debugger_opened_dev", "level_start_12_dev", "earn_virtual_currency", "spend_virtual_currency"],
                appEvents.Names);
            // The last event is the spend. Its quantity is the 120 passed last, not the item
            // amount of 1.
            var spend = appEvents.Events[^1].Parameters!;
            Assert.Equal([new("quantity", 120), new("location_id", "market"), new("item_name", "soft")], spend);
            // Progression entries are named by their `progression` value and design entries fall
            // back to `event`. The file lies in the running host's data directory, so it is read
            // before the kit is disposed.
            var statistics = new JsonLinesFile(Path.Combine(kit.Host.DataDirectory, JsonLinesGameStatistics.FileName)).ReadAll()
                .Where(e => (string?)e["kind"] is "progression" or "design").Select(e => (string?)e["progression"] ?? (string?)e["event"]).ToList();
            // `LevelId_12` appears three times, for two starts and one completion, and the
            // developer flag leaves these names unchanged.
            Assert.Equal(["first_session", "LevelId_12", "LevelId_12", "Level_Completed", "LevelId_12"], statistics);
        });
    }

    [Fact]
    public void A_development_build_sends_no_named_app_events()
    {
        WithAppEvents((kit, appEvents) =>
        {
            // Set after boot, which is why `first_open` is already recorded and stays in the
            // expected list.
            kit.Host.Runtime.Application.IsDevelopmentBuild = true;

            kit.Registry.AnalyticsSystem.LevelStart();
            kit.Registry.AnalyticsSystem.LogItemCollected("daily_gift", "Coin", 10);

            Assert.Equal(["first_open"], appEvents.Names);
        });
    }

    [Fact]
    public void A_level_complete_without_configured_tokens_sends_no_attribution_event()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Taken after boot, so attribution events sent during start-up do not count against the
        // four calls below.
        var before = kit.Attribution.Sent.Count;

        kit.Registry.AnalyticsSystem.LevelStart();
        kit.Registry.AnalyticsSystem.LevelComplete();
        kit.Registry.AnalyticsSystem.LevelFail();
        kit.Registry.AnalyticsSystem.LogPowerupUsed("Rocket");

        Assert.Equal(before, kit.Attribution.Sent.Count);
    }

    [Fact]
    public void Ad_revenue_of_every_format_lands_in_the_lifetime_journey_only_and_is_sent_under_both_names()
    {
        WithAppEvents((kit, appEvents) =>
        {
            var analytics = kit.Registry.AnalyticsSystem;
            // The same format text goes into all three calls, so the handler that is called, not
            // the info, must pick the revenue total.
            var info = new AdInfo("level_end", "network_a", "unit_1", "INTER", 0.02, "exact");

            analytics.OnInterstitialRevenuePaid(info);
            analytics.OnRewardedRevenuePaid(info with { Revenue = 0.05 });
            analytics.OnBannerRevenuePaid(info with { Revenue = 0.001 });

            var journey = kit.Registry.UserJourneySystem;
            var lifetime = journey.GetLifeTimeJourneyData().JourneyData;
            Assert.Equal((0.02, 0.05, 0.001), (lifetime.InterRevenue, lifetime.RvRevenue, lifetime.BannerRevenue));
            // 0.02 + 0.05 + 0.001 = 0.071, compared to nine decimals because binary fractions do
            // not add up exactly.
            Assert.Equal(0.071, journey.AdRevenue, 9);
            Assert.Equal(0, journey.GetLevelBasedJourneyData().JourneyData.AdRevenue);
            var impressions = appEvents.Events.Where(e => e.Name.Contains("ad_impression", StringComparison.Ordinal)).ToList();
            // Three payments under two names make six events. The two events of one payment sit
            // next to each other and must carry equal parameters.
            Assert.Equal(6, impressions.Count);
            Assert.Equal(impressions[0].Parameters, impressions[1].Parameters);
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency", "precision"], impressions[0].Parameters!.Select(p => p.Key));
        });
    }

    [Fact]
    public void Rewarded_ad_milestones_follow_the_lifetime_count()
    {
        WithAppEvents((kit, appEvents) =>
        {
            // Each round counts the ad in the journey and then reports it. Rewarded ads send on
            // rounds 1 to 5 and interstitials on round 5; round 6 sends nothing, as 6 is no
            // milestone for either.
            for (var i = 0; i < 6; i++)
            {
                kit.Registry.UserJourneySystem.RvWatched();
                kit.Registry.AnalyticsSystem.OnRewardedAdRewardReceived();
                kit.Registry.UserJourneySystem.InterWatched();
                kit.Registry.AnalyticsSystem.OnInterstitialDisplayed("level_end");
            }

            Assert.Equal(["rv_show_1", "rv_show_2", "rv_show_3", "rv_show_4", "rv_show_5", "interstitial_show_5"],
                appEvents.Names.Where(n => n.Contains("_show_", StringComparison.Ordinal)));
        });
    }

    /// <summary>A booted kit whose app events are recorded in memory; the platform's default is put back afterwards.</summary>
    private static void WithAppEvents(Action<KitHost, RecordedAppEvents> body)
    {
        // The recorder has to be passed to the constructor, as boot itself sends events. The kit
        // is disposed when the body returns, so all checks belong inside the body.
        var appEvents = new RecordedAppEvents();
        using var kit = new KitHost(services: s => s with { AppEvents = appEvents });
        kit.RunUntilInitialized();
        body(kit, appEvents);
    }
}
