/*
 * Checks the ad system's own rules over the scripted network: one answer per rewarded request, the
 * interstitial cool-down, the journey's reward count, what banner listeners hear, and how a remote
 * payload changes the pacing rules. A test sets the network or the rules first, then asks through
 * the ad system or raises a network event by hand, and reads the answers, the recorded calls or
 * the static configs.
 */
using Newtonsoft.Json.Linq;
using Platform.Ads;
using QVKit.Ads;
using QVKit.Frame;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class AdSystemTests
{
    /// <summary>
    /// Goes with the events raised by hand; the banner load below carries it too, although its
    /// format is rewarded.
    /// </summary>
    private static readonly AdEventInfo Info = new("revive", "network_a", "unit_1", AdFormat.Rewarded, 0.02, "exact");

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void A_rewarded_request_is_answered_exactly_once(bool accepted, bool earned, bool answer)
    {
        using var kit = new AdsKit();
        kit.Network.AcceptRewarded = accepted;
        kit.Network.RewardEarned = earned;
        kit.Network.CallBackOnRewardedRefusal = true;
        // The network is set to call back twice, and also on a refusal, so a single collected
        // answer shows that repeats are dropped. In the second case the ad is shown but not
        // earned: the call returns true and the answer is still false.
        kit.Network.CallBackTwice = true;
        var answers = new List<bool>();

        var shown = kit.Ads.ShowRewardedAd(new AdData("revive", answers.Add, InterstitialPlacement.Home, null, false));

        Assert.Equal(accepted, shown);
        Assert.Equal([answer], answers);
    }

    [Fact]
    public void An_earned_reward_restarts_the_interstitial_cool_down()
    {
        using var kit = new AdsKit();
        AdPacing.OpenInterstitials();
        AdPacing.Both(c => c.Interstitial.Cooldown = new InterstitialCooldownConfig { DelaysByMode = [new AdDelaysByMode { Delays = [60] }] });
        // Seventy seconds outlast the sixty-second delay, so a cool-down begun before the wait is
        // over. Time does not advance after the reward, so the refusal below comes from the
        // cool-down it restarted.
        kit.Wait(70);
        kit.Network.RewardEarned = true;

        kit.Ads.ShowRewardedAd(new AdData("revive", null, InterstitialPlacement.Home, null, false));

        Assert.False(kit.Interstitial().Started);
    }

    [Fact]
    public void A_watched_reward_counts_once_in_the_journey_also_after_a_reload()
    {
        using var kit = new AdsKit();
        kit.Kit.Registry.Reload();
        kit.Kit.Host.RunFrames(5);
        // Preparing the ads again after the reload would count the reward twice if the handler
        // from before the reload still listened.
        kit.Ads.PreInitialize();
        var journey = kit.Kit.Registry.UserJourneySystem;
        var before = journey.GetLifeTimeJourneyData().JourneyData.RvsWatched;

        kit.Network.RaiseRewardedReceivedReward(Info);

        Assert.Equal(before + 1, journey.GetLifeTimeJourneyData().JourneyData.RvsWatched);
    }

    [Fact]
    public void The_banner_tells_its_listeners_and_hides_with_the_gameplay_placement()
    {
        using var kit = new AdsKit();
        var listener = new BannerListener();
        kit.Ads.Subscribe(listener);

        Assert.True(kit.Ads.ShowBannerAd(AdData.Empty));
        kit.Ads.HideBannerAd(AdData.Empty);

        // The hide names the gameplay placement even though the caller passed empty ad data.
        Assert.Equal(["ShowBanner()", "HideBanner(gameplay_banner)"], kit.Network.Calls);
        Assert.Equal([(true, false), (false, false)], listener.States);
    }

    [Fact]
    public void A_banner_that_loads_after_no_ads_was_bought_shows_no_cross()
    {
        using var kit = new AdsKit();
        AdPacing.Both(c => c.Banner.CanShowCloseButton = true);
        var listener = new BannerListener();
        kit.Ads.Subscribe(listener);
        kit.Ads.ShowBannerAd(AdData.Empty);
        kit.RemoveAds.TimedRemoveAdsPurchased(600f);
        // Drops the entries left by the show and by the grant, so that only the late load could
        // add one.
        listener.States.Clear();
        // The grant hid the banner; a load reported afterwards for an earlier request is ignored.
        kit.Network.RaiseBannerLoaded(Info);
        Assert.Empty(listener.States);

        // With the grant gone the same setting does show the cross, which proves that the setting
        // was on all along and the grant held it back.
        kit.RemoveAds.ResetRemoveAds();
        kit.Ads.ShowBannerAd(AdData.Empty);
        Assert.Equal((true, true), listener.States[^1]);
    }

    [Fact]
    public void A_payload_with_only_the_payer_set_keeps_the_non_payer_set()
    {
        using var kit = new AdsKit();
        var nonPayers = Configs.RemoteAppConfigs.NonPayersAdConfigs.Interstitial.Eligibility;

        kit.Ads.OnConfigUpdate(AdSystem.Topic, JObject.Parse("""{"PayersAdConfigs":{"Interstitial":{"Eligibility":{"CanShow":false,"MetricMode":2,"UnlockCount":7}}}}"""));

        Assert.Equal(nonPayers, Configs.RemoteAppConfigs.NonPayersAdConfigs.Interstitial.Eligibility);
        // The payload's MetricMode 2 is read as Session.
        Assert.Equal(new QVKit.UserDecision.AdEligibilityConfig(false, QVKit.UserDecision.AdMetricMode.Session, 7),
            Configs.RemoteAppConfigs.PayersAdConfigs.Interstitial.Eligibility);
        // The payload does not mention the cool-down, so the payer set must keep its delays: a
        // payload is merged into the rules rather than replacing them.
        Assert.NotEmpty(Configs.RemoteAppConfigs.PayersAdConfigs.Interstitial.Cooldown.DelaysByMode);
    }

    [Fact]
    public void A_payload_of_the_wrong_shape_keeps_the_rules()
    {
        using var kit = new AdsKit();
        var before = Newtonsoft.Json.JsonConvert.SerializeObject(Configs.RemoteAppConfigs.NonPayersAdConfigs);

        // DelaysByMode is a list, so the text cannot be read into it. Comparing the whole set as
        // JSON also catches a payload applied halfway.
        kit.Ads.OnConfigUpdate(AdSystem.Topic, JObject.Parse("""{"NonPayersAdConfigs":{"Interstitial":{"Cooldown":{"DelaysByMode":"soon"}}}}"""));

        Assert.Equal(before, Newtonsoft.Json.JsonConvert.SerializeObject(Configs.RemoteAppConfigs.NonPayersAdConfigs));
    }

    /// <summary>
    /// Adds an entry only when the cross is set, paired with the last shown state it heard. The
    /// pairs are therefore right only if the shown state is reported before the cross.
    /// </summary>
    private sealed class BannerListener : IBannerState
    {
        private bool _shown;

        public List<(bool Shown, bool Cross)> States { get; } = [];

        public void BannerAdStateChanged(bool shown) => _shown = shown;

        public void SetBannerCloseButton(bool enable) => States.Add((_shown, enable));
    }
}
