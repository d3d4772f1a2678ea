using QVKit.Frame;

namespace QVKit.Ads;

/// <summary>When a rewarded-advertisement option may be offered to the player.</summary>
public sealed class RewardedAdConfig
{
    public RewardedAdEligibility Eligibility { get; set; } = new();

    /// <summary>Whether the rule holds for the player now (the player rules decide).</summary>
    public bool CanShowRV() => Configs.SystemConfigs.UserDecisionSystem.IsEligible(Eligibility.ToConfig());

    /// <summary>A copy that shares nothing with this rule.</summary>
    public RewardedAdConfig Clone() => new()
    {
        Eligibility = new RewardedAdEligibility
        {
            CanShow = Eligibility.CanShow,
            MetricMode = Eligibility.MetricMode,
            UnlockCount = Eligibility.UnlockCount,
        },
    };
}
