using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>The unlock rule of a rewarded advertisement as tuning files write it; read into the player rules' record.</summary>
public sealed class RewardedAdEligibility
{
    public bool CanShow { get; set; } = true;

    public AdMetricMode MetricMode { get; set; } = AdMetricMode.Default;

    public int UnlockCount { get; set; }

    public AdEligibilityConfig ToConfig() => new(CanShow, MetricMode, UnlockCount);
}
