/*
 * Checks the publisher events written by the static rewarded and interstitial wrappers. Each test
 * starts a KitHost, waits until it is initialised, calls the wrappers directly and reads the
 * result back from PublisherEventLog. No level is started, so the player's level is 1 throughout.
 */
using QVKit.Analytics;
using QVKit.Publisher;

namespace Tintora.Tests.Kit.Analytics;

[Trait("Category", "Game")]
public sealed class AdAnalyticsWrapperTests
{
    [Fact]
    public void Load_failures_name_no_network_and_carry_the_players_level_only_in_their_extra_data()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        TorvelRewardedAdAnalyticsWrapper.RewardVideoLoadFail("unit_rv", new AdErrorInfo(3));
        TorvelInterstitialAnalyticsWrapper.InterstitialLoadFail("unit_inter", new AdErrorInfo(2));
        TorvelInterstitialAnalyticsWrapper.InterstitialEnd("unit_inter", new AdInfo("level_end", "network_a", "unit_inter", "INTER", 0.01, "exact"));

        // Starting the kit may log events of its own, so the list is narrowed by name prefix
        // before its order is compared.
        var events = PublisherEventLog.ReadAll().Where(e => ((string?)e["event"])!.StartsWith("RewardVideo", StringComparison.Ordinal)
            || ((string?)e["event"])!.StartsWith("Interstitial", StringComparison.Ordinal)).ToList();
        Assert.Equal(["RewardVideoLoadFail", "InterstitialLoadFail", "InterstitialEnd"], events.Select(e => (string?)e["event"]));
        var (rewarded, interstitial, end) = (events[0], events[1], events[2]);
        // The two failures differ: the rewarded one writes "no_placement", while the interstitial
        // one leaves the placement out. The number given to AdErrorInfo becomes the reason.
        Assert.Equal(("no_network", "no_placement", 3), ((string?)rewarded["network"], (string?)rewarded["placement"], (int)rewarded["reason"]!));
        Assert.Equal(("no_network", null, 2), ((string?)interstitial["network"], (string?)interstitial["placement"], (int)interstitial["reason"]!));
        // A failed load has no level at the top of the event and carries it in the extra data.
        // InterstitialEnd, checked last, does have it at the top.
        Assert.Null(rewarded["level"]);
        Assert.Null(interstitial["level"]);
        Assert.Equal(1, (int)rewarded["extra"]!["player_level"]!);
        Assert.Equal(1, (int)rewarded["extra"]!["level_num"]!);
        // The limit is written as text, unlike the numbers beside it.
        Assert.Equal("1", (string?)rewarded["extra"]!["limit"]);
        Assert.Equal(1, (int)interstitial["extra"]!["player_level"]!);
        Assert.Null(interstitial["extra"]!["level_num"]);
        Assert.Equal(1, (int)end["level"]!);
    }

    [Fact]
    public void A_collected_reward_lists_its_items_then_its_currencies_and_carries_the_players_level()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        // The first list ends up under items and the second under virtualCurrencies, each keeping
        // its own order.
        TorvelRewardedAdAnalyticsWrapper.RewardVideoCollect("shop", "free_pack",
            [new RewardItem(2, "Punch", "booster"), new RewardItem(1, "Rocket", "booster")], [new RewardItem(50, "Coin", "soft")]);

        var e = Assert.Single(PublisherEventLog.ReadAll(), e => (string?)e["event"] == "RewardVideoCollect");
        var products = e["reward"]!["rewardProducts"]!;
        Assert.Equal(("shop", "free_pack", 1), ((string?)e["placement"], (string?)e["reward"]!["rewardName"], (int)e["level"]!));
        Assert.Equal(["Punch", "Rocket"], products["items"]!.Select(i => (string?)i["itemName"]));
        Assert.Equal(("Coin", "soft", 50d), ((string?)products["virtualCurrencies"]![0]!["virtualCurrencyName"],
            (string?)products["virtualCurrencies"]![0]!["virtualCurrencyType"], (double)products["virtualCurrencies"]![0]!["virtualCurrencyAmount"]!));
        Assert.Equal(1, (int)e["extra"]!["player_level"]!);
    }
}
