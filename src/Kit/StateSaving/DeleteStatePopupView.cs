using Engine.Storage;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.StateSaving;

/// <summary>
/// The delete-account confirmation: deletes the player's cloud documents, then everything the device stores, and
/// hands over to the popup whose one way out is quitting. A failed cloud deletion leaves everything as it was and the
/// confirmation open.
/// </summary>
public sealed class DeleteStatePopupView : BasePopUpView<DeleteStatePopupViewRefs>
{
    /// <summary>How long the processing view stays after the cloud answered, on the unscaled clock.</summary>
    public const float ProcessingHideDelay = 0.2f;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.DeleteBaseButton?.SetColor(UIColor.Grey);
    }

    public void OnCloseButtonPressed()
    {
        AnimateOut(CloseView);
        PlayButtonImpact();
    }

    public void CloseView() => Configs.SystemConfigs.UISystem.HideView(ViewType);

    public void DeleteButtonPressed()
    {
        PlayButtonImpact();
        var stateSaving = Configs.SystemConfigs.StateSavingSystem;
        if (!stateSaving.IsEnabled)
        {
            ProcessDeletingUser();
            return;
        }
        var ui = Configs.SystemConfigs.UISystem;
        ui.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        stateSaving.DeleteUserState(status => Tween.DelayedCall(ProcessingHideDelay, () =>
        {
            ui.HideView(Views.ProcessingView);
            if (status)
            {
                ProcessDeletingUser();
            }
        }, ignoreTimeScale: true));
    }

    /// <summary>
    /// Everything the device stores goes, and the store refuses every later write until the game quits, so neither a
    /// system still running nor the end-of-frame flush puts the old state back.
    /// </summary>
    public void ProcessDeletingUser()
    {
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.DeleteSuccessfullyPopupView, null));
        CloseView();
        Preferences.DeleteAllAndSeal();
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
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        ViewRefs.ReturnButton?.OnClick.AddListener(OnCloseButtonPressed);
        ViewRefs.TapOverlay?.OnClick.AddListener(OnCloseButtonPressed);
        ViewRefs.DeleteButton?.OnClick.AddListener(DeleteButtonPressed);
    }
}
