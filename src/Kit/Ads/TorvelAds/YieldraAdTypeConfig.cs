namespace QVKit.Ads.TorvelAds;

/// <summary>The ad SDK's bidding settings of one ad format.</summary>
public sealed class YieldraAdTypeConfig
{
    public float UpCoef { get; set; } = 3.0f;

    public float DownCoef { get; set; } = 0.83f;
}
