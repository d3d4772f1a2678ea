/*
 * Checks the publisher events that the analytics system writes as levels start, fail, complete or
 * are cut off by a relaunch, along with sessions, context providers, extra data and experiment
 * cohorts. Tests call the system on a booted kit and then read the event log back as JSON,
 * comparing names in the order they were written. `KitRelaunch.Run` takes two steps, one per
 * launch, and the log read in the second still holds the entries of the first. `PlayLevel` sets
 * the current level but is no substitute for `LevelStart`, which the tests call themselves to
 * report the mission.
 */
using Newtonsoft.Json.Linq;
using QVKit.Analytics;
using QVKit.Publisher;
using QVKit.Revive;
using QVKit.StandIns;
using Testing;

using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Development.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AnalyticsSystemTests
{
    private static void PlayLevel(KitHost kit, int level) =>
        KitLevels.Start(kit, level);

    /// <summary>
    /// Comparing with `true` drops entries that have no event name, where the null-conditional call
    /// yields null. Log order is kept, and the tests rely on it.
    /// </summary>
    private static List<JObject> Missions() =>
        PublisherEventLog.ReadAll().Where(e => ((string?)e["event"])?.StartsWith("Mission", StringComparison.Ordinal) == true).ToList();

    /// <summary>
    /// Joins event and mission into one comparable text, for example `MissionStarted:main_7`.
    /// </summary>
    private static string Describe(JObject e) => (string?)e["event"] + ":" + (string?)e["mission_name"];

    [Fact]
    public void A_level_started_again_after_a_kill_is_first_reported_abandoned_but_not_after_it_completed() =>
        KitRelaunch.Run(
            kit =>
            {
                // The first launch ends with level 7 started but neither failed nor completed,
                // which is the state the next launch must recognise.
                PlayLevel(kit, 7);
                kit.Registry.AnalyticsSystem.LevelStart();
            },
            again =>
            {
                PlayLevel(again, 7);
                var analytics = again.Registry.AnalyticsSystem;
                analytics.LevelStart();
                // The first entry comes from the earlier launch. The abandon report must stand
                // before the new start, or the two attempts would overlap in the log.
                Assert.Equal(["MissionStarted:main_7", "MissionAbandoned:main_7", "MissionStarted:main_7"], Missions().Select(Describe));

                // Completing level 7 settles it, so starting level 8 adds a start and no second
                // abandon report.
                analytics.LevelComplete();
                PlayLevel(again, 8);
                analytics.LevelStart();

                Assert.Equal(["MissionStarted:main_7", "MissionAbandoned:main_7", "MissionStarted:main_7", "MissionCompleted:main_7", "MissionStarted:main_8"],
                    Missions().Select(Describe));
                Assert.Equal(8, analytics.LastLevelLogged);
            });

    [Fact]
    public void A_failed_level_clears_the_abandon_marker_so_the_retry_is_no_abandon()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        PlayLevel(kit, 3);
        var analytics = kit.Registry.AnalyticsSystem;

        analytics.LevelStart();
        // The failure closes the attempt. Without that, the second start would look like the
        // cut-off level in the relaunch test and bring a `MissionAbandoned` entry.
        analytics.LevelFail();
        analytics.LevelStart();

        Assert.Equal(["MissionStarted:main_3", "MissionFailed:main_3", "MissionStarted:main_3"], Missions().Select(Describe));
    }

    [Fact]
    public void A_failed_level_reports_the_reason_of_the_last_revive_offer()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        PlayLevel(kit, 2);
        var analytics = kit.Registry.AnalyticsSystem;

        analytics.LevelStart();
        analytics.LevelFail();
        // The first failure happens before any revive offer and reports `None`. This offer comes
        // between the two failures, so only the second one can carry its reason.
        kit.Registry.ReviveSystem.ShowRevive(ReviveType.OutOfExits, null);
        analytics.LevelStart();
        analytics.LevelFail();

        Assert.Equal(["None", "OutOfExits"], Missions().Where(e => (string?)e["event"] == "MissionFailed").Select(e => (string?)e["fail_reason"]));
    }

    [Fact]
    public void First_session_is_reported_once_and_the_session_count_rises_once_per_launch()
    {
        // Held outside both steps to carry the first launch's count over to the second, where 1
        // and then 2 are asserted.
        var first = 0;
        KitRelaunch.Run(
            kit => first = kit.Registry.AnalyticsSystem.SessionsCount,
            again =>
            {
                Assert.Equal(1, first);
                Assert.Equal(2, again.Registry.AnalyticsSystem.SessionsCount);
                // The log spans both launches, so a single match shows that the second launch did
                // not report the first session again.
                Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "first_session");
            });
    }

    [Fact]
    public void A_context_provider_adds_its_parameters_to_exactly_the_events_it_supports()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;
        // Subscribed before the first level event, because a provider can add data only to events
        // logged after it has joined.
        analytics.Providers.Subscribe(new ThemeLikeProvider());
        PlayLevel(kit, 2);

        analytics.LevelStart();
        analytics.LevelFail();
        analytics.LevelStart();
        analytics.LevelComplete();
        analytics.LogUIInteraction("main_menu", "play", "home", "button");

        // Other UI events, such as those from start-up, are filtered out, while the one logged
        // above is kept to prove that it stays untagged.
        var events = PublisherEventLog.ReadAll().Where(e => (string?)e["event"] != "ui_interaction" || (string?)e["ui_name"] == "main_menu").ToList();
        var tagged = events.Where(e => e["extra"]?["current_theme"] is not null).Select(e => (string?)e["event"]).ToList();
        // Five events are logged, but the failure and the UI interaction are not supported by the
        // provider, which leaves two starts and one completion.
        Assert.Equal(["MissionStarted", "MissionStarted", "MissionCompleted"], tagged);
        Assert.All(events.Where(e => e["extra"]?["current_theme"] is not null), e => Assert.Equal("Forest", (string?)e["extra"]!["current_theme"]));
    }

    [Fact]
    public void Extra_data_is_reported_as_it_was_at_the_call_and_never_replaces_a_common_key()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // `dev_enabled` is a key the system fills in itself, so passing text under it tests which
        // value wins.
        var extra = new Dictionary<string, object?> { ["shop_tab"] = "coins", ["dev_enabled"] = "overridden" };

        kit.Registry.AnalyticsSystem.LogUIInteraction("market_view", "open", null, "view", extra);
        // Changing the dictionary after the call must not reach the event: the log still has to
        // say `coins`.
        extra["shop_tab"] = "changed later";

        var e = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "market_view");
        Assert.Equal("coins", (string?)e["extra"]!["shop_tab"]);
        // A Boolean type proves that the system's own value was kept, as the caller's value would
        // have been a string.
        Assert.Equal(JTokenType.Boolean, e["extra"]!["dev_enabled"]!.Type);
        // The location was passed as null and is written as an empty text.
        Assert.Equal(string.Empty, (string?)e["ui_location"]);
    }

    [Fact]
    public void Opening_the_debug_panel_sets_the_developer_flag_for_the_next_start_even_after_a_second_initialisation()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;
        // A second initialisation before the panel opens checks that repeating it does not break
        // the link between the panel and the flag.
        analytics.Initialize();

        kit.Registry.DebugOptions.SetVisible(true);
        analytics.LogUIInteraction("probe", "a", "b", "c");
        // The flag is saved when the panel opens but read on initialisation, so the first probe
        // still says false and the one after this call says true.
        analytics.Initialize();
        analytics.LogUIInteraction("probe", "d", "b", "c");

        var probes = PublisherEventLog.ReadAll().Where(e => (string?)e["ui_name"] == "probe").Select(e => (bool)e["extra"]!["dev_enabled"]!).ToList();
        Assert.Equal([false, true], probes);
    }

    [Theory]
    [InlineData("Coin", "coin")]
    [InlineData("MetaCurrency", "coin")]
    [InlineData("ExtraTime", "booster")]
    [InlineData("Rocket", "booster")]
    [InlineData("NoAds", "lives")]
    [InlineData("Lives", "lives")]
    public void An_item_name_maps_to_its_item_type(string name, string type) =>
        Assert.Equal(type, AnalyticsTALogger.GetRewardTypeFromName(name));

    [Fact]
    public void A_collected_item_goes_out_with_its_type_placement_and_mission()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        PlayLevel(kit, 4);

        kit.Registry.AnalyticsSystem.LogItemCollected("level_complete", "Coin", 25);

        // `Assert.Single` returns the one match, so a duplicate report would fail here before its
        // fields are looked at.
        var e = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["event"] == "ItemCollected");
        Assert.Equal("level_complete", (string?)e["reward"]!["rewardName"]);
        var item = e["reward"]!["rewardProducts"]!["items"]![0]!;
        Assert.Equal(("Coin", "coin", 25d), ((string?)item["itemName"], (string?)item["itemType"], (double)item["itemAmount"]!));
        // Mission name and user level both follow from the level 4 set by `PlayLevel`, with no
        // `LevelStart` needed.
        Assert.Equal("main_4", (string?)e["extra"]!["mission_data"]!["mission_name"]);
        Assert.Equal(4, (int)e["user_level"]!);
    }

    [Fact]
    public void The_held_level_start_is_sent_only_once()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;

        // Called with no start held, and again after the start has gone out. `LevelStart` accounts
        // for the single mission event, so neither of these calls may add one.
        analytics.LogLevelStartCachedEvent();
        analytics.LevelStart();
        analytics.LogLevelStartCachedEvent();

        Assert.Single(Missions());
    }

    [Fact]
    public void The_first_cohort_of_an_experiment_stays_and_an_empty_variant_is_refused()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var analytics = kit.Registry.AnalyticsSystem;
        using var log = new LogCapture();

        // The first value for an experiment wins, so `small` is ignored. The empty variant is not
        // stored and leaves an error in the log instead.
        analytics.LogABBucket("board_size", "big");
        analytics.LogABBucket("board_size", "small");
        analytics.LogABBucket("colour_test", string.Empty);

        Assert.Equal("big", (string?)TorvelAnalytics.Cohorts["board_size"][0]);
        Assert.False(TorvelAnalytics.Cohorts.ContainsKey("colour_test"));
        Assert.Contains(log.Errors, l => l.Contains("AbCohort: experimentCohort cannot be null or empty", StringComparison.Ordinal));
        // `board_size` is the sole cohort stored, so clearing it must leave the shared table
        // empty.
        analytics.ClearAbCohort("board_size");
        Assert.Empty(TorvelAnalytics.Cohorts);
    }

    /// <summary>
    /// Supports level starts and completions but not failures, so a test can tell supported events
    /// from the rest by the presence of `current_theme`.
    /// </summary>
    private sealed class ThemeLikeProvider : IAnalyticsContextProvider
    {
        public bool Supports(AnalyticsEventId eventId) => eventId is AnalyticsEventId.LevelStart or AnalyticsEventId.LevelComplete;

        public void Populate(AnalyticsEventId eventId, IDictionary<string, object?> data) => data["current_theme"] = "Forest";
    }
}
