using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace Tintora.UI;

/// <summary>The button and board feedback of the game scene, played through the kit's sound and haptic systems.</summary>
public static class TintoraSFXAndHapticsService
{
    public static void PlayButtonSFX() => Systems()?.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);

    public static void PlayButtonHaptics() => PlayHapticFeedback(ImpactStrength.Light);

    /// <summary>A haptic impact of the given strength (a block's drag start and snap, a gate's exit).</summary>
    public static void PlayHapticFeedback(ImpactStrength strength) => Systems()?.HapticSystem.PlayImpact(strength);

    /// <summary>The system registry; none while only the board's configuration is installed (its dev scenes and tests).</summary>
    private static SystemConfig? Systems() => Configs.InstalledSystemConfigs;
}
