namespace QVKit.UIView.Placeholders;

/// <summary>
/// Stands for the blocking update view until the force-update screen is built: a popup that only an explicit hide
/// closes. Its update button gives the press feedback; opening the store comes with the real view.
/// </summary>
public sealed class ForceUpdatePlaceholderView : BasePopUpView<ForceUpdatePlaceholderViewRefs>
{
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.UpdateButton?.OnClick.AddListener(PlayButtonImpact);
}
