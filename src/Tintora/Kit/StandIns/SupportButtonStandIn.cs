using Engine;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the settings' support button until the support system is built: a press gives the press feedback
/// and asks the support stand-in to launch, which only records it.
/// </summary>
public sealed class SupportButtonStandIn : Component
{
    public Button? Button { get; set; }

    public void Initialize() => Button?.OnClick.AddListener(OnPressed);

    public void Show()
    {
    }

    public void Hide()
    {
    }

    private static void OnPressed()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
        registry.SupportSystem.LaunchSupport();
    }
}
