using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>How the unlock popup's panel makes room for the keyboard.</summary>
public sealed class ProfileUnlockPopupViewConfig
{
    public float MoveUpDuration { get; set; } = 0.25f;

    public float TopY { get; set; } = 5f;

    public float DelayForAutoReturn { get; set; } = 0.4f;

    public Ease MoveEase { get; set; } = Ease.OutQuad;
}

/// <summary>The unlock popup's parts.</summary>
public sealed class ProfileUnlockPopupViewRefs : ProfileNamePopupRefs
{
    public Button? RandomNameButton { get; set; }

    public ProfileSaveButton? OkButton { get; set; }

    /// <summary>The panel that lifts while the field is being typed in.</summary>
    public RectTransform? PanelRectTransform { get; set; }

    public ProfileUnlockPopupViewConfig ViewConfig { get; set; } = new();
}

/// <summary>
/// Greets the player when the profile opens and asks for a first name, for free. The model is the delay in seconds
/// before the panel comes in over the dimmed backdrop. OK saves a valid name; closing tries the placeholder "You"
/// (kept only when it passes the rules); both go on to the edit view.
/// </summary>
public sealed class ProfileUnlockPopupView : BaseProfileNamePopupView<ProfileUnlockPopupViewRefs>
{
    public const string PlaceholderName = "You";

    private bool _isMovingUp;
    private DelayedCall? _returnTween;
    private DelayedCall? _entrance;
    private Vector2 _startAnchoredPos;

    // The lift's own tween key: the panel is also the popup's container, whose entrance scale must keep running.
    private readonly object _lift = new();

    /// <summary>True once the delayed entrance has brought the panel in.</summary>
    public bool IsPanelShown => ViewRefs.ContainerRect?.SceneObject.ActiveSelf == true;

    public override void Initialize()
    {
        ViewRefs.OkButton?.Initialize();
        base.Initialize();
        SetWarningShown(false);
        if (ViewRefs.PanelRectTransform is { } panel)
        {
            _startAnchoredPos = panel.AnchoredPosition;
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ViewRefs.NameField?.OnSelect.AddListener(OnUsernameSelect);
        ViewRefs.NameField?.OnDeselect.AddListener(OnUsernameDeselect);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ViewRefs.NameField?.OnSelect.RemoveListener(OnUsernameSelect);
        ViewRefs.NameField?.OnDeselect.RemoveListener(OnUsernameDeselect);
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
        _returnTween?.Kill();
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
        if (ViewRefs.PanelRectTransform is { } panel)
        {
            Tween.Kill(_lift);
            panel.AnchoredPosition = _startAnchoredPos;
        }
        ViewRefs.NameField?.ActivateInputField();
    }

    public void OnInputFieldValueChanged(string value) => ValidateLive(value, value);

    public override void SetValidActive(bool state)
    {
        base.SetValidActive(state);
        ViewRefs.OkButton?.SetInteractable(state);
    }

    /// <summary>Lifts the panel clear of the keyboard.</summary>
    public void OnUsernameSelect(string _)
    {
        if (_isMovingUp || ViewRefs.PanelRectTransform is not { } panel)
        {
            return;
        }
        _isMovingUp = true;
        Tween.Kill(_lift);
        var config = ViewRefs.ViewConfig;
        Tween.To(() => panel.AnchoredPosition.Y, y => panel.AnchoredPosition = panel.AnchoredPosition with { Y = y }, config.TopY, config.MoveUpDuration)
            .SetEase(config.MoveEase).SetTarget(_lift).SetLink(panel.SceneObject)
            .OnComplete(() => _isMovingUp = false);
    }

    /// <summary>Brings the panel back a moment after the field lets go.</summary>
    public void OnUsernameDeselect(string _)
    {
        _returnTween?.Kill();
        _isMovingUp = false;
        _returnTween = Tween.DelayedCall(ViewRefs.ViewConfig.DelayForAutoReturn, ContainerReturn, ignoreTimeScale: true);
        _returnTween.SetLink(SceneObject);
    }

    public void ContainerReturn()
    {
        if (ViewRefs.PanelRectTransform is not { } panel)
        {
            return;
        }
        Tween.Kill(_lift);
        var config = ViewRefs.ViewConfig;
        Tween.To(() => panel.AnchoredPosition.Y, y => panel.AnchoredPosition = panel.AnchoredPosition with { Y = y }, _startAnchoredPos.Y, config.MoveUpDuration)
            .SetEase(config.MoveEase).SetTarget(_lift).SetLink(panel.SceneObject);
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
        _returnTween?.Kill();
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
        _returnTween?.Kill();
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
