using QVKit.Frame;

namespace QVKit.LiveOps.Popups;

/// <summary>The finish popup every event shares: closing it hides it, then the popup queue goes on.</summary>
public abstract class BaseLiveOpsFinishView<T> : UIView.BasePopUpView<T>
    where T : BaseLiveOpsFinishViewRefs
{
    protected abstract void OnViewClose();

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public virtual void OnCloseClicked()
    {
        PlayButtonImpact();
        OnViewClose();
        var registry = Configs.SystemConfigs;
        registry.UISystem.HideView(ViewType);
        registry.PopupSystem.ExecutePopupsQueue();
    }
}
