using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>The timed interstitial inside a level: who, and the seconds between them.</summary>
public sealed class InGameInterstitialAdConfig
{
    public AdEligibilityConfig Eligibility { get; set; } = new(false, AdMetricMode.Default, 0);

    public int[] Delays { get; set; } = [];

    /// <summary>Carried for the in-level loading screen; nothing reads it yet.</summary>
    public float LoadingTime { get; set; }
}
