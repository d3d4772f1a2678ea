/*
 * Checks how the user journey books coins earned and spent, and how its level and lifetime data
 * part ways when a level fails. Amounts are summed per category and item, as in
 * Sink["Revive"]["Coin"]. The other tests read journey state from a published analytics event and
 * from stored JSON before and after a restart.
 */
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Powerups;
using QVKit.Publisher;
using QVKit.Rewards;
using QVKit.UserJourney;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.UserJourney;

[Trait("Category", "Game")]
public sealed class UserJourneyEconomyTests
{
    [Theory]
    [InlineData(CurrencySink.Revive, "Revive")]
    [InlineData(CurrencySink.Propeller, "Propeller")]
    [InlineData(CurrencySink.PirateQuest, "PirateQuest")]
    public void Coins_spent_count_under_their_sink_in_both_journeys_until_the_level_ends(CurrencySink sink, string category)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var journey = kit.Registry.UserJourneySystem;

        journey.CoinsEarned(GameItemSource.RV, 40);
        journey.CoinsUsed(sink, 30);
        journey.CoinsUsed(sink, 5);

        // The two payments add up under one category: 30 + 5 = 35.
        Assert.Equal(35, journey.GetLevelBasedJourneyData().EconomyData.Sink[category]["Coin"]);
        Assert.Equal(35, journey.GetLifeTimeJourneyData().EconomyData.Sink[category]["Coin"]);
        // Earnings are kept apart from spending, so Source still holds the full 40 and not a net
        // 5.
        Assert.Equal(40, journey.GetLifeTimeJourneyData().EconomyData.Source["RV"]["Coin"]);
        journey.LevelFail();
        Assert.Empty(journey.GetLevelBasedJourneyData().EconomyData.Sink);
        Assert.Equal(35, journey.GetLifeTimeJourneyData().EconomyData.Sink[category]["Coin"]);
    }

    [Fact]
    public void The_level_journey_reports_the_wallets_coins_and_every_power_up_but_none()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        // The interaction is arbitrary. What matters is that its event carries the current_status
        // snapshot, and the name "probe" picks it out of the log.
        kit.Registry.AnalyticsSystem.LogUIInteraction("probe", "tap", "home", "button");

        var status = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "probe")["extra"]!["current_status"]!;
        // Comparing with the live wallet keeps the test independent of the starting balance.
        Assert.Equal(kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin), (int)status["Coins_Journey_Data"]!["CurrentCoins"]!);
        var powerups = status["Powerup_Journey_Data"]!["Data"]!.ToObject<Dictionary<string, int>>()!;
        // The expected keys come from the enum, so a new power-up that the status leaves out fails
        // here. Both sides are sorted because key order does not matter.
        Assert.Equal(Enum.GetNames<PowerupTypes>().Where(n => n != nameof(PowerupTypes.None)).Order(), powerups.Keys.Order());
        Assert.All(powerups.Values, v => Assert.Equal(0, v));
        Assert.NotNull(status["Boosters_Journey_Data"]!["Data"]);
    }

    [Fact]
    public void Level_counters_cleared_by_a_fail_stay_cleared_after_a_restart()
    {
        // Declared outside both callbacks, because the second launch compares its install date
        // with the one read in the first.
        var installDate = string.Empty;
        KitRelaunch.Run(
            kit =>
            {
                var journey = kit.Registry.UserJourneySystem;
                journey.RvWatched();
                journey.InterWatched();
                // Both counters stand at 1 here, so the zeros below come from the fail.
                journey.LevelFail();
                installDate = journey.GetLevelBasedJourneyData().JourneyData.InstallDate;
                // Stored at once: a launch that goes straight into a level (no home screen to reset it) reads this.
                var stored = JsonConvert.DeserializeObject<JourneyData>(new DBString("JourneyLevelData", DBCollection.UserState, string.Empty).Value!)!;
                // The install date is not a counter, so clearing the level data has to keep it.
                Assert.Equal((0, 0, installDate), (stored.RvsWatched, stored.IntersWatched, stored.InstallDate));
            },
            again =>
            {
                var journey = again.Registry.UserJourneySystem;
                var level = journey.GetLevelBasedJourneyData().JourneyData;
                Assert.Equal((0, 0, installDate), (level.RvsWatched, level.IntersWatched, level.InstallDate));
                // The lifetime count still holds the ad from the first launch.
                Assert.Equal(1, journey.GetLifeTimeRewardedAdsWatchedCount());
            });
    }
}
