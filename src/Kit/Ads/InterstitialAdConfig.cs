using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>When interstitials may show: who, where, after which onboarding, with which screen before and how often.</summary>
public sealed class InterstitialAdConfig
{
    public AdEligibilityConfig Eligibility { get; set; } = new(false, AdMetricMode.Default, 0);

    public InterstitialPlacementConfig Placements { get; set; } = new();

    public InterstitialOnboardingExperienceConfig OnboardingExperience { get; set; } = new();

    public InterstitialSpecialExperienceConfig SpecialExperience { get; set; } = new();

    public InterstitialPreInterConfig PreInter { get; set; } = new();

    public InterstitialCooldownConfig Cooldown { get; set; } = new();
}
