/*
 * Checks that a partial remote payload changes just the bidding switch, and that the resulting
 * settings reach both the handler and the stored preferences. TorvelAdsRemoteConfigHandler holds
 * its record in static state, not in the kit, so each test sets the record it goes on to read.
 */
using Newtonsoft.Json.Linq;
using QVKit.Ads.TorvelAds;

namespace Tintora.Tests.Kit.Ads;

[Trait("Category", "Game")]
public sealed class TorvelAdsConfigTests
{
    [Fact]
    public void A_payload_that_only_switches_bidding_off_keeps_both_coefficient_pairs_and_reaches_the_sdk_settings()
    {
        using var kit = new AdsKit();
        var config = kit.Kit.Registry.TorvelAdsConfig;
        // Read before the update, with one value from each ad format, so that a reset of either
        // would show.
        var (up, down) = (config.Interstitial.UpCoefBase, config.Rewarded.DownCoefBase);

        config.OnConfigUpdate(TorvelAdsConfig.RemoteKey, JObject.Parse("""{"YieldraEnabled": false}"""));

        var sdk = TorvelAdsRemoteConfigHandler.RemoteConfig!.Yieldra!;
        Assert.False(sdk.Enabled);
        Assert.Equal((up, down), (sdk.Interstitial.UpCoef, sdk.Rewarded.DownCoef));
        Assert.Contains("\"Enabled\":false", kit.Kit.Host.Runtime.Preferences.GetString(TorvelAdsRemoteConfigHandler.PrefsKey), StringComparison.Ordinal);
    }

    [Fact]
    public void A_settings_record_without_its_bidding_part_never_replaces_the_kept_one()
    {
        using var kit = new AdsKit();
        TorvelAdsRemoteConfigHandler.SetRemoteConfig(new TorvelAdsRemoteConfig { Yieldra = new YieldraConfig { Enabled = true } });

        // A record whose Yieldra is null is ignored, so the enabled one set above stays.
        TorvelAdsRemoteConfigHandler.SetRemoteConfig(new TorvelAdsRemoteConfig { Yieldra = null });

        Assert.True(TorvelAdsRemoteConfigHandler.RemoteConfig!.Yieldra!.Enabled);
    }
}
