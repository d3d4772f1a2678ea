using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>When the banner may show and whether its close cross is offered.</summary>
public sealed class BannerAdConfig
{
    public AdEligibilityConfig Eligibility { get; set; } = new(false, AdMetricMode.Default, 0);

    public BannerOnboardingExperienceConfig OnboardingExperience { get; set; } = new();

    public DependencyConfig Dependency { get; set; } = new(DependencyType.None, 0, false);

    public bool CanShowCloseButton { get; set; }
}
