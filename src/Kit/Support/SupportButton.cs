using Engine;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.Support;

/// <summary>The settings' support button: a press gives the press feedback and launches the provider in use.</summary>
public class SupportButton : Component
{
    public Button? Button { get; set; }

    public virtual void Initialize() => Button?.OnClick.AddListener(OnClickSupportButton);

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void OnClickSupportButton()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
        registry.SupportSystem.CustomerSupport?.Launch();
    }
}
