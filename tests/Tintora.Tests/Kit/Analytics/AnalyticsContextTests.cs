/*
 * Checks what the analytics system adds to events beyond what its callers pass in, and where ad
 * and mission events end up. A test brings a kit into a known state, raises an event through the
 * AnalyticsSystem or the ad network, and reads back the publisher log or the game statistics file.
 * State must be set before the event is raised, because the extra data describes the player at
 * that moment.
 */
using Newtonsoft.Json.Linq;
using Platform.GameStatistics;
using Platform.Publisher;
using QVKit.Analytics;
using QVKit.Offers;
using QVKit.Publisher;
using QVKit.Rewards;
using QVKit.StandIns;

namespace Tintora.Tests.Kit.Analytics;

/// <summary>The player's state on every event, the live-event missions, collections, and the ad callbacks.</summary>
[Trait("Category", "Game")]
public sealed class AnalyticsContextTests
{
    /// <summary>
    /// Fails when the event is missing and also when it was logged twice, so each use checks the
    /// count too.
    /// </summary>
    private static JObject Single(string eventName) => Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["event"] == eventName);

    /// <summary>
    /// The second row buys a pass that is not active: the status stays "inactive", so a purchase
    /// alone is not enough for "gold_pass" or a bank fill.
    /// </summary>
    [Theory]
    [InlineData(false, false, "inactive", false)]
    [InlineData(false, true, "inactive", false)]
    [InlineData(true, false, "active", false)]
    [InlineData(true, true, "gold_pass", true)]
    public void Every_event_carries_lives_streak_meta_and_battle_pass_and_the_bank_fill_only_for_a_bought_pass(bool active, bool bought, string status, bool hasFill)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var pass = (BattlePassOfferSystem)kit.Registry.IAPOffersSystem.GetOffer(OfferType.BattlePassOffer);
        var season = active ? Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Join(kit) : Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Pass(kit);
        if (bought)
        {
            pass.PurchaseSucceeded(QVKit.IAP.IAPInteractionContext.Market);
        }
        // Tier 3 reached, so tier 4 is the checkpoint; or half the bank (500 of 1000 coins: 100 points past the last tier).
        var access = season.BattlePassAccessSystem;
        // Reaching the target at index 3 makes 4 the expected checkpoint, even in the rows where
        // the pass is inactive.
        access.UpdateProgress(access.CurrentSeasonTiersData[3].Target, "probe");
        if (hasFill)
        {
            // UpdateProgress takes an amount to add, not a new total, so the progress made so far
            // is subtracted. Tiers are indexed so that the entry at NumberOfTiers is the last one.
            access.UpdateProgress(access.CurrentSeasonTiersData[access.NumberOfTiers].Target + 100 - access.TotalProgress, "probe");
        }
        // Three lives are expected below, so the player starts with five.
        kit.Registry.LivesSystem.DeductLives(2);
        // The streak level is the count the streak held when the level in play started.
        var streak = (QVKit.Streak.StreakSystem)kit.Registry.StreakSystem;
        // Lowers the unlock level so that the streak already counts for a player at level 1.
        streak.StreakUnlockLevel = 0;
        streak.IncrementProgress();
        streak.IncrementProgress();
        streak.LevelStart();

        // The caller passes a lives_count of 99 on purpose. The event must carry 3, so the
        // player's real state wins over a value given under the same key.
        kit.Registry.AnalyticsSystem.LogUIInteraction("probe", "tap", "home", "button", new Dictionary<string, object?> { ["lives_count"] = 99 });

        var extra = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "probe")["extra"]!;
        var tier = hasFill ? access.NumberOfTiers : 4;
        Assert.Equal((3, 2, status, tier), ((int)extra["lives_count"]!, (int)extra["streak_level"]!, (string?)extra["battlepass_activity_status"], (int)extra["current_battlepass_checkpoint"]!));
        Assert.Equal(JTokenType.Object, extra["meta_info"]!.Type);
        // Without a bought, active pass the key is absent altogether, not written as zero.
        Assert.Equal(hasFill, extra["battlepass_bonus_bank_fill_pct"] is not null);
        if (hasFill)
        {
            Assert.Equal(0.5f, (float)extra["battlepass_bonus_bank_fill_pct"]!);
        }
    }

    [Fact]
    public void Every_level_start_carries_the_current_theme_by_name()
    {
        using var flow = new Tintora.Tests.Kit.Level.Flow.FlowKit();
        // Levels start through the game frame, as a played level does.
        flow.Play(2);
        // The theme changes between the two starts, so the first must say Light and the second
        // Dark. A value read once and kept would fail.
        flow.Kit.Registry.ThemeSystem.ApplyTheme(QVKit.Theme.ThemeType.Dark);
        flow.Play(3);

        // Live-event missions use the same event name, so they are filtered out to leave the level
        // starts.
        var starts = PublisherEventLog.ReadAll().Where(e => (string?)e["event"] == "MissionStarted" && (string?)e["mission_type"] != "live_ops").ToList();

        Assert.Equal(["Light", "Dark"], starts.Select(e => (string?)e["extra"]!["current_theme"]));
        // The theme belongs to mission starts; no other event may carry it.
        Assert.DoesNotContain(PublisherEventLog.ReadAll(), e => (string?)e["event"] != "MissionStarted" && e["extra"]?["current_theme"] is not null);
    }

    [Fact]
    public void Live_event_missions_report_the_level_of_the_last_completion()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Level 9 is set apart from the mission numbers 3 and 2 passed below, so a mix-up of
        // level, mission id and attempt would show.
        KitLevels.Start(kit, 9);
        var analytics = kit.Registry.AnalyticsSystem;

        analytics.LiveOpsMissionStartedEvent("battle_pass", "s1", 3, 2);
        analytics.LiveOpsMissionStepEvent("battle_pass", "s1", 3, 2, new Reward("Coin", "coin", 50), "tier_4");
        analytics.LiveOpsMissionCompletedEvent("battle_pass", "s1", 3, 2);

        var missions = PublisherEventLog.ReadAll().Where(e => (string?)e["mission_type"] == "live_ops").ToList();
        Assert.Equal(["MissionStarted", "MissionStep", "MissionCompleted"], missions.Select(e => (string?)e["event"]));
        Assert.All(missions, e =>
        {
            // The mission name is the event name and the season id joined by an underscore:
            // "battle_pass" and "s1" give "battle_pass_s1".
            Assert.Equal(("battle_pass_s1", 3, 2), ((string?)e["mission_name"], (int)e["mission_id"]!, (int)e["mission_attempt"]!));
            Assert.Equal((9, 9), ((int)e["user_level"]!, (int)e["extra"]!["level_info"]!["LevelId"]!));
            Assert.Null(e["is_game_play"]);
        });
        // Index 1 is the step event, the one call that was given a step name and a reward.
        Assert.Equal(("tier_4", "Coin"), ((string?)missions[1]["step_name"], (string?)missions[1]["reward"]!["rewardName"]));
    }

    [Fact]
    public void Several_rewards_collected_at_once_are_one_event_with_an_item_per_reward()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // The fraction in 25.7 shows that amounts are cut to whole numbers: 25 is expected, where
        // rounding would give 26.
        GameReward[] rewards = [new(RewardType.Coin, 25.7f), new(RewardType.Punch, 2f), new(RewardType.NoAds, 1f), new(RewardType.Stars, 3f)];

        kit.Registry.AnalyticsSystem.LogMultipleItemsCollected("daily_gift", rewards);

        var reward = Single("ItemCollected")["reward"]!;
        Assert.Equal("daily_gift", (string?)reward["rewardName"]);
        // The rewards keep their order. Stars has no item name of its own and is logged with an
        // empty one, under the same "lives" type as NoAds.
        Assert.Equal([("coin", "coin", 25d), ("Punch", "booster", 2d), ("remove_ads", "lives", 1d), ("", "lives", 3d)],
            reward["rewardProducts"]!["items"]!.Select(i => ((string?)i["itemName"], (string?)i["itemType"], (double)i["itemAmount"]!)));
    }

    [Fact]
    public void A_collected_rewarded_ad_reports_the_ads_reward_its_network_and_the_level()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        kit.Registry.AnalyticsSystem.RewardVideoCollect("revive", new AdInfo("revive", "network_a", "unit_1", "REWARDED", 0.01, "exact"));

        // The placement "revive" serves as the reward's name as well. The Coin item is not part of
        // the call, so the analytics system looks the ad's reward up itself.
        var e = Single("RewardVideoCollect");
        Assert.Equal(("revive", 1, "network_a"), ((string?)e["placement"], (int)e["level"]!, (string?)e["extra"]!["ad_network"]));
        var item = Assert.Single(e["reward"]!["rewardProducts"]!["items"]!);
        Assert.Equal(("revive", "Coin", "Coin"), ((string?)e["reward"]!["rewardName"], (string?)item["itemName"], (string?)item["itemType"]));
    }

    [Fact]
    public void A_level_start_hands_the_ads_module_the_mission_it_is_in()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        KitLevels.Start(kit, 5);

        kit.Registry.AnalyticsSystem.LevelStart();

        // The mission id is the level number, and the name is "main_" followed by it. Exactly one
        // entry may be present in this static collection.
        var mission = Assert.IsType<MissionData>(Assert.Single(TorvelAdsAnalytics.CustomAdditionalData).Value);
        Assert.Equal((5, "main_5"), (mission.mission_id, mission.mission_name));
    }

    [Fact]
    public void The_mediation_callbacks_reach_the_sinks_once_even_after_a_reload()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        // Reload comes before the callbacks are raised. If it subscribed a second time, each
        // revenue below would be counted twice.
        kit.Registry.Reload();
        var ads = kit.AdNetwork;
        var info = new Platform.Ads.AdEventInfo("level_end", "network_a", "unit_1", Platform.Ads.AdFormat.Interstitial, 0.02, "exact");

        ads.RaiseRevenuePaid(info);
        ads.RaiseRevenuePaid(info with { AdFormat = Platform.Ads.AdFormat.Rewarded, Revenue = 0.05 });
        ads.RaiseRevenuePaid(info with { AdFormat = Platform.Ads.AdFormat.Banner, Revenue = 0.001 });
        ads.RaiseRewardedDisplayed(info);
        ads.RaiseInterstitialDisplayed(info);

        var lifetime = kit.Registry.UserJourneySystem.GetLifeTimeJourneyData().JourneyData;
        // Each ad format adds to its own total, and AdRevenue is their sum: 0.02 + 0.05 + 0.001 =
        // 0.071. That sum is compared to nine decimals because adding doubles is not exact.
        Assert.Equal((0.02, 0.05, 0.001), (lifetime.InterRevenue, lifetime.RvRevenue, lifetime.BannerRevenue));
        Assert.Equal(0.071, lifetime.AdRevenue, 9);
        var design = new JsonLinesFile(Path.Combine(kit.Host.DataDirectory, JsonLinesGameStatistics.FileName)).ReadAll()
            .Where(e => (string?)e["kind"] == "design").Select(e => (string?)e["event"]).ToList();
        // The first entry comes from starting the kit. One entry per displayed ad follows, made of
        // the event name and the placement.
        Assert.Equal(["first_session", "rewarded_video_watched:level_end", "interstitial_shown:level_end"], design);
    }
}
