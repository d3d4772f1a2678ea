using QVKit.Frame;

namespace QVKit.LiveOps.Popups;

/// <summary>The info screen every event shares: its first info line and a close button.</summary>
public abstract class BaseLiveOpsInfoView<T> : UIView.BaseFullScreenView<T>
    where T : BaseLiveOpsInfoViewRefs
{
    /// <summary>Runs after the screen is hidden.</summary>
    protected abstract void OnClose();

    protected override void InitializeTexts()
    {
        if (ViewRefs.InfoStep1Text is { } label && ViewRefs.LiveOpsSystem?.LiveOpsTextsData is { } texts)
        {
            label.Text = texts.InfoStep1Text;
        }
    }

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonClicked);

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public void OnCloseButtonClicked()
    {
        Configs.SystemConfigs.UISystem.HideView(ViewType);
        PlayButtonImpact();
        OnClose();
    }
}
