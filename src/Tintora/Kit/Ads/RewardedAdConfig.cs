using QVKit.Frame;

namespace QVKit.Ads;

/// <summary>When a rewarded-advertisement option may be offered to the player.</summary>
public sealed class RewardedAdConfig
{
    public RewardedAdEligibility Eligibility { get; set; } = new();

    /// <summary>Whether the rule holds for the player now (the player rules decide).</summary>
    public bool CanShowRV() => Configs.SystemConfigs.UserDecisionSystem.IsEligible(Eligibility.ToConfig());
}
