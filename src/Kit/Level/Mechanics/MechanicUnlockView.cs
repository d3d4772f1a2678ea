using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Level.Mechanics;

/// <summary>
/// The full-screen presentation of a new mechanic before its first level: picture, title, description and tip.
/// Its only way out is the claim button, which continues the level start. Main thread.
/// </summary>
public sealed class MechanicUnlockView : BaseFullScreenView<MechanicUnlockViewRefs>
{
    private MechanicUnlockViewData? _viewData;

    /// <summary>The mechanic on screen.</summary>
    public MechanicTypes? ShownMechanic => _viewData?.ViewConfigs.MechanicType;

    public override void Show(object? model)
    {
        base.Show(model);
        _viewData = model as MechanicUnlockViewData;
        if (_viewData?.ViewConfigs is not { } configs)
        {
            return;
        }
        ViewRefs.Title?.SetKey(configs.Title);
        ViewRefs.Description?.SetKey(configs.Description);
        ViewRefs.Tip?.SetKey(configs.Tip);
        if (ViewRefs.MechanicImage is { } picture)
        {
            MechanicPictures.Draw(picture, configs.MechanicSprite);
        }
        if (ViewRefs.BgGlow is { } glow)
        {
            glow.Color = configs.BgGlowColor.WithAlpha(glow.Color.A);
        }
    }

    public void OnClaimClicked()
    {
        var callback = _viewData?.Callback;
        _viewData = null;
        Configs.SystemConfigs.UISystem.HideView(Views.MechanicsUnlock);
        PlayButtonImpact();
        callback?.Invoke();
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.ClaimButton?.OnClick.AddListener(OnClaimClicked);
}
