using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.IAP.PurchaseViews;

/// <summary>The popup a host shows when a purchase failed; its buttons close the top view.</summary>
public sealed class PurchaseFailedView : BasePopUpView<PurchaseFailedViewRefs>
{
    /// <summary>Opens in the current look: the halo takes the theme's colour.</summary>
    public override void Show(object? model)
    {
        base.Show(model);
        if (ViewRefs.Halo is { } halo)
        {
            var theme = Configs.SystemConfigs.ThemeSystem;
            UICommon.Look.PopupLook.TintHalo(halo, theme.GetThemeProperty(theme.CurrentTheme).MainProperties.PurchaseFailThemeConfig.HaloColor);
        }
    }

    public void CloseClicked()
    {
        Configs.SystemConfigs.UISystem.HideView();
        PlayButtonImpact();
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

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(CloseClicked);
        ViewRefs.OkayButton?.OnClick.AddListener(CloseClicked);
    }
}
