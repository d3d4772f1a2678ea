using Engine;
using QVKit.UIView;

namespace QVKit.StateSaving;

/// <summary>The account is gone: the one button quits, and the next start is a new player's.</summary>
public sealed class DeleteSuccessfullyPopupView : BasePopUpView<DeleteSuccessfullyPopupViewRefs>
{
    public void RestartButtonPressed()
    {
        PlayButtonImpact();
        Runtime.Current.Application.Quit();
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

    protected override void InitializeButtons() => ViewRefs.RestartButton?.OnClick.AddListener(RestartButtonPressed);
}
