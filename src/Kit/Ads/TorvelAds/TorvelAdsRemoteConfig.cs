namespace QVKit.Ads.TorvelAds;

/// <summary>The remote settings record the ad SDK keeps.</summary>
public sealed class TorvelAdsRemoteConfig
{
    public YieldraConfig? Yieldra { get; set; } = new();
}
