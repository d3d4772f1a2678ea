using QVKit.RemoteConfig;

namespace QVKit.Ads.TorvelAds;

/// <summary>The "Torvel_Ads" payload: whether bidding runs and its coefficients.</summary>
public sealed class TorvelAdsRemoteData : BaseRemoteData
{
    public bool YieldraEnabled { get; set; }

    public TorvelAdsCoefficients Interstitial { get; set; } = new();

    public TorvelAdsCoefficients Rewarded { get; set; } = new();
}
