namespace QVKit.Ads.TorvelAds;

/// <summary>The bidding coefficients of one ad format.</summary>
public sealed class TorvelAdsCoefficients
{
    public float UpCoefBase { get; set; }

    public float DownCoefBase { get; set; }

    public TorvelAdsCoefficients Clone() => new() { UpCoefBase = UpCoefBase, DownCoefBase = DownCoefBase };
}
