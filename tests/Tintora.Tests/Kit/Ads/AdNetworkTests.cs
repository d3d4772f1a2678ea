/*
 * Checks two ad networks on a booted game. The publisher's network passes its requests to the
 * scripted network in AdsKit, which a test can set to refuse; the editor network answers by itself
 * as frames run. Each test makes its own AdsKit, whose constructor runs the game until it is
 * initialised and clears the recorded calls.
 */
using QVKit.Ads;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class AdNetworkTests
{
    [Theory]
    [InlineData(false, "inter_opportunity_failed")]
    [InlineData(true, "rv_opportunity_failed")]
    public void A_refused_ad_is_reported_once_as_a_failed_opportunity_with_its_placement(bool rewarded, string name)
    {
        using var kit = new AdsKit();
        kit.Network.AcceptInterstitial = false;
        kit.Network.AcceptRewarded = false;
        var network = new TorvelAdNetwork();
        var answers = new List<bool>();

        var shown = rewarded ? network.ShowRewardedAd("revive", answers.Add) : network.ShowInterstitial("Home", answers.Add);

        Assert.False(shown);
        // A refused rewarded ad also answers its callback with false; a refused interstitial
        // leaves the callback uncalled, so its caller learns of it from the returned false alone.
        Assert.Equal(rewarded ? [false] : [], answers);
        var failure = Assert.Single(QVKit.Publisher.PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == name);
        Assert.Equal(rewarded ? "revive" : "Home", (string?)failure["extra"]!["placement"]);
        Assert.Equal("display_fail", (string?)failure["extra"]!["fail_reason"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_publishers_network_hands_the_ad_network_the_players_current_mission(bool rewarded)
    {
        using var kit = new AdsKit();
        var network = new TorvelAdNetwork();
        network.Initialize(kit.Kit.Registry.AnalyticsSystem.Tracker);

        Assert.True(rewarded ? network.ShowRewardedAd("revive", _ => { }) : network.ShowInterstitial("Home", _ => { }));

        var data = kit.Network.LastAdditionalData!;
        Assert.Equal(["mission_data"], data.Keys);
        Assert.Equal(kit.Kit.Registry.AnalyticsSystem.Tracker.GetMissionData(), data["mission_data"]);
    }

    [Fact]
    public void The_editor_network_watches_an_interstitial_at_once_and_rewards_after_three_tenths_of_a_second()
    {
        using var kit = new AdsKit();
        var network = new EditorAdNetwork();
        var inter = new List<bool>();
        var rewarded = new List<bool>();

        network.ShowInterstitial("Home", inter.Add);
        network.ShowRewardedAd("revive", rewarded.Add);

        Assert.Equal([true], inter);
        // At sixty frames a second, 17 frames are about 0.283 seconds, just short of 0.3, and the
        // two below bring it to about 0.317.
        kit.Kit.Host.RunFrames(17);
        Assert.Empty(rewarded);
        kit.Kit.Host.RunFrames(2);
        Assert.Equal([true], rewarded);
    }
}
