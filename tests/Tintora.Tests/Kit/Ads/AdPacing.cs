using QVKit.Ads;
using QVKit.Frame;
using QVKit.UserDecision;

namespace Tintora.Tests.Kit.Ads;

/// <summary>Ad rules set for a test on the booted game's pacing asset (both player segments).</summary>
internal static class AdPacing
{
    /// <summary>Every interstitial placement allowed at once, with no screen before the ad.</summary>
    public static void OpenInterstitials() => Both(c =>
    {
        c.Interstitial.Eligibility = new AdEligibilityConfig(true, AdMetricMode.Default, 0);
        c.Interstitial.Placements = new InterstitialPlacementConfig { Home = true, Play = true, Restart = true, LevelComplete = true, LevelFail = true };
        c.Interstitial.OnboardingExperience = new InterstitialOnboardingExperienceConfig();
        c.Interstitial.SpecialExperience = new InterstitialSpecialExperienceConfig();
        c.Interstitial.PreInter = new InterstitialPreInterConfig();
        c.Interstitial.Cooldown = new InterstitialCooldownConfig();
    });

    public static void Both(Action<AdConfigs> change)
    {
        change(Configs.RemoteAppConfigs.NonPayersAdConfigs);
        change(Configs.RemoteAppConfigs.PayersAdConfigs);
    }
}
