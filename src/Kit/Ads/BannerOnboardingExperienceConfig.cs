using QVKit.UserDecision;

namespace QVKit.Ads;

/// <summary>The first stretch of play for the banner: while <see cref="Activation"/> is open, it shows only with <see cref="CanShowAds"/>.</summary>
public sealed class BannerOnboardingExperienceConfig
{
    public AdActiveWindowConfig Activation { get; set; } = new(false, AdMetricMode.Default, 0);

    public bool CanShowAds { get; set; }
}
