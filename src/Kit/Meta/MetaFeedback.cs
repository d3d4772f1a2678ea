using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.Meta;

/// <summary>The map's button feedback: a light haptic impact and the click sound.</summary>
internal static class MetaFeedback
{
    public static void ButtonImpact()
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }
}
