using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The feel of a tap on the quest screen's own spots: the light haptic and the click sound.</summary>
internal static class PirateQuestFeel
{
    public static void Tap()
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
