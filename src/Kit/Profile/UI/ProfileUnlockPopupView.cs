using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>The unlock popup's parts.</summary>
public sealed class ProfileUnlockPopupViewRefs : ProfileNamePopupRefs
{
    public Button? RandomNameButton { get; set; }

    public ProfileSaveButton? OkButton { get; set; }
}

/// <summary>
/// Greets the player when the profile opens and asks for a first name, for free. The model is the delay in seconds
/// before the panel comes in over the dimmed backdrop. OK saves a valid name; closing tries the placeholder "You"
/// (kept only when it passes the rules); both go on to the edit view.
/// </summary>
public sealed class ProfileUnlockPopupView : BaseProfileNamePopupView<ProfileUnlockPopupViewRefs>
{
    public const string PlaceholderName = "You";

    private DelayedCall? _entrance;

    /// <summary>True once the delayed entrance has brought the panel in.</summary>
    public bool IsPanelShown => ViewRefs.ContainerRect?.SceneObject.ActiveSelf == true;

    public override void Initialize()
    {
        ViewRefs.OkButton?.Initialize();
        base.Initialize();
        SetWarningShown(false);
    }

    protected override void InitializeButtons()
    {
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        ViewRefs.RandomNameButton?.OnClick.AddListener(OnRandomNameButtonPressed);
        ViewRefs.OkButton?.Button?.OnClick.AddListener(OnSaveButtonPressed);
        ViewRefs.NameField?.OnValueChanged.AddListener(OnInputFieldValueChanged);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var delay = model is float seconds ? Math.Max(0f, seconds) : 0f;
        _entrance?.Kill();
        _entrance = Tween.DelayedCall(delay, Enter, ignoreTimeScale: true);
        _entrance.SetLink(SceneObject);
    }

    public override void Hide()
    {
        _entrance?.Kill();
        base.Hide();
    }

    /// <summary>Only the backdrop fades in now; the panel waits for the delay.</summary>
    protected override void AnimateIn()
    {
        var c = Configs.IsInstalled ? Configs.ViewConfigs.PopUpViewConfigs : new PopUpViewConfigs();
        if (ViewRefs.Overlay is { } overlay)
        {
            Tween.Kill(overlay);
            overlay.Color = overlay.Color.WithAlpha(c.BasePopupOverlayInitialFade);
            Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), c.BasePopupOverlayFade, c.BasePopupOverlayFadeDuration)
                .SetEase(Ease.OutQuad).SetTarget(overlay).SetLink(overlay.SceneObject);
        }
        ViewRefs.ContainerRect?.SceneObject.SetActive(false);
    }

    /// <summary>The panel scales in with the current name in the field, which takes the focus.</summary>
    private void Enter()
    {
        var c = Configs.IsInstalled ? Configs.ViewConfigs.PopUpViewConfigs : new PopUpViewConfigs();
        if (ViewRefs.ContainerRect is { } container)
        {
            container.SceneObject.SetActive(true);
            container.KillTweens();
            container.LocalScale = new Vector3(c.BasePopupInitialScale);
            container.TweenScale(c.BasePopupScale, c.BasePopupAnimationDuration).SetEase(c.BasePopupEaseOut);
        }
        if (ViewRefs.NameField is { } field)
        {
            field.Text = Names.Username;
        }
        ViewRefs.OkButton?.SetInteractable(false);
        ResetLift();
        ViewRefs.NameField?.ActivateInputField();
    }

    public void OnInputFieldValueChanged(string value) => ValidateLive(value, value);

    public override void SetValidActive(bool state)
    {
        base.SetValidActive(state);
        ViewRefs.OkButton?.SetInteractable(state);
    }

    public void OnRandomNameButtonPressed()
    {
        PlayButtonImpact();
        MarkCharactersSupported();
        if (ViewRefs.NameField is { } field)
        {
            field.Text = Names.GenerateRandomUsername();
            field.CaretPosition = field.Text.Length;
        }
    }

    public void OnSaveButtonPressed()
    {
        CancelReturn();
        ContainerReturn();
        PlayButtonImpact();
        var newName = ViewRefs.NameField?.Text is { Length: > 0 } text ? text.Trim() : null;
        if ((ViewRefs.OkButton?.TryPerformNameChange(newName, Warning) ?? ExecuteResult.InvalidName) == ExecuteResult.Success)
        {
            AnimateOut(CloseView);
            return;
        }
        ShowWarningIfInvalid();
    }

    public void OnCloseButtonPressed()
    {
        CancelReturn();
        ContainerReturn();
        PlayButtonImpact();
        _ = ViewRefs.OkButton?.TryPerformNameChange(PlaceholderName, Warning);
        AnimateOut(CloseView);
    }

    /// <summary>Goes on to the edit view, which bounces the name.</summary>
    public void CloseView()
    {
        var ui = Configs.SystemConfigs.UISystem;
        ui.ShowView(new UIViewDataModel(Views.ProfileEditPopupView, true));
        ui.HideView(Views.ProfileUnlockPopupView);
    }
}
