using Newtonsoft.Json;

namespace QVKit.Ads;

/// <summary>One set of ad rules (for non-payers or for payers): interstitials, the banner and the in-level interstitial.</summary>
public sealed class AdConfigs
{
    public InterstitialAdConfig Interstitial { get; set; } = new();

    public BannerAdConfig Banner { get; set; } = new();

    public InGameInterstitialAdConfig InGameInterstitial { get; set; } = new();

    /// <summary>A deep copy, so a payload read over one set never reaches another.</summary>
    public AdConfigs Clone() => JsonConvert.DeserializeObject<AdConfigs>(JsonConvert.SerializeObject(this)) ?? new AdConfigs();
}
