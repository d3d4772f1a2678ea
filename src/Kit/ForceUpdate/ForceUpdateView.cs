using Platform.Links;
using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Links;
using QVKit.Meta;
using QVKit.Sound;
using QVKit.UIView;

namespace QVKit.ForceUpdate;

/// <summary>
/// The blocking update popup: the kit's popup frame, a header picture, a short text and one button that opens the
/// store page. It has no close button and stays until the game is restarted.
/// </summary>
public sealed class ForceUpdateView : BasePopUpView<ForceUpdateViewRefs>
{
    /// <summary>Where the button leads; the force-update system hands its configuration to the popup.</summary>
    public ForceUpdateConfig? ForceUpdateConfig { get; set; }

    public bool IsShown => SceneObject.ActiveInHierarchy;

    public override void Show(object? model)
    {
        base.Show(model);
        // An empty sprite keeps the drawn header.
        ThemeSprites.Apply(Configs.SystemConfigs.ThemeSystem.GetCurrentThemeData.MainProperties.ForceUpdateHeaderImage, ViewRefs.HeaderImage);
    }

    /// <summary>The button's action: press feedback, then the store page through the one link opener (https only).</summary>
    public void OpenStore()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
        KitLinks.OpenPage(ForceUpdateConfig?.UrlAndroid);
    }

    protected override void InitializeButtons() => ViewRefs.UpdateButton?.OnClick.AddListener(OpenStore);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
