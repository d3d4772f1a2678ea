using QVKit.UIView;

namespace QVKit.OfflineBlocker;

/// <summary>The no-internet dialog: no buttons, no texts set in code, no events; the player cannot dismiss it.</summary>
public sealed class NoInternetDialogView : BasePopUpView<NoInternetDialogViewRefs>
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

    protected override void InitializeButtons()
    {
    }
}
