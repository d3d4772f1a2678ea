/*
 * Bidding stays off until set; each format gets its own coefficients object with defaults.
 */
namespace QVKit.Ads.TorvelAds;

/// <summary>The ad SDK's bidding settings.</summary>
public sealed class YieldraConfig
{
    public bool Enabled { get; set; }

    public YieldraAdTypeConfig Interstitial { get; set; } = new();

    public YieldraAdTypeConfig Rewarded { get; set; } = new();
}
