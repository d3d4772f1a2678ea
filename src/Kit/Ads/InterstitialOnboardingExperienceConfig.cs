using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>The first stretch of play: while <see cref="Activation"/> is open, interstitials show only with <see cref="CanShowAds"/>.</summary>
public sealed class InterstitialOnboardingExperienceConfig
{
    public AdActiveWindowConfig Activation { get; set; } = new(false, AdMetricMode.Default, 0);

    public bool CanShowAds { get; set; }
}
