using QVKit.Analytics;
using QVKit.Publisher;

namespace Tintora.Tests.Kit.Analytics;

[Collection("Runtime")]
public sealed class AdAnalyticsWrapperTests
{
    [Fact]
    public void Load_failures_name_no_network_and_carry_the_players_level_only_in_their_extra_data()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();

        TorvelRewardedAdAnalyticsWrapper.RewardVideoLoadFail(3);
        TorvelInterstitialAnalyticsWrapper.InterstitialLoadFail(2);
        TorvelInterstitialAnalyticsWrapper.InterstitialEnd("level_end", "network_a");

        var events = PublisherEventLog.ReadAll().Where(e => ((string?)e["event"])!.StartsWith("RewardVideo", StringComparison.Ordinal)
            || ((string?)e["event"])!.StartsWith("Interstitial", StringComparison.Ordinal)).ToList();
        Assert.Equal(["RewardVideoLoadFail", "InterstitialLoadFail", "InterstitialEnd"], events.Select(e => (string?)e["event"]));
        var (rewarded, interstitial, end) = (events[0], events[1], events[2]);
        Assert.Equal(("no_network", "no_placement", 3), ((string?)rewarded["network"], (string?)rewarded["placement"], (int)rewarded["reason"]!));
        Assert.Equal(("no_network", null, 2), ((string?)interstitial["network"], (string?)interstitial["placement"], (int)interstitial["reason"]!));
        Assert.Null(rewarded["level"]);
        Assert.Null(interstitial["level"]);
        Assert.Equal(1, (int)rewarded["extra"]!["player_level"]!);
        Assert.Equal(1, (int)rewarded["extra"]!["level_num"]!);
        Assert.Equal("1", (string?)rewarded["extra"]!["limit"]);
        Assert.Equal(1, (int)interstitial["extra"]!["player_level"]!);
        Assert.Null(interstitial["extra"]!["level_num"]);
        Assert.Equal(1, (int)end["level"]!);
    }
}
