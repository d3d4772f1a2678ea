using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>The waits between interstitials, in tiers chosen by a metric.</summary>
public sealed class InterstitialCooldownConfig
{
    public AdMetricMode MetricMode { get; set; }

    public AdDelaysByMode[] DelaysByMode { get; set; } = [];
}
