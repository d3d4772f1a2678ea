using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>How a name popup's panel makes room for the keyboard.</summary>
public sealed class ProfileUnlockPopupViewConfig
{
    public float MoveUpDuration { get; set; } = 0.25f;

    public float TopY { get; set; } = 5f;

    public float DelayForAutoReturn { get; set; } = 0.4f;

    public Ease MoveEase { get; set; } = Ease.OutQuad;
}

/// <summary>The parts both name popups share: the field, its warning, the name area and the panel that lifts.</summary>
public abstract class ProfileNamePopupRefs : BasePopUpViewRefs
{
    public InputField? NameField { get; set; }

    public AdaptiveText? InvalidText { get; set; }

    public Button? CloseButton { get; set; }

    public ProfileNameSystem? ProfileNameSystem { get; set; }

    /// <summary>The name area: its rim, its face and the shine across the face's top.</summary>
    public Image? NameAreaBackground { get; set; }

    public Image? NameArea { get; set; }

    public Image? NameAreaShine { get; set; }

    /// <summary>The panel that lifts while the field is being typed in.</summary>
    public RectTransform? PanelRectTransform { get; set; }

    public ProfileUnlockPopupViewConfig ViewConfig { get; set; } = new();
}

/// <summary>
/// What both name popups do with the field: only characters below code 256 go in (the game's fonts draw those),
/// and every change is checked against the name rules, the warning following it unless warnings wait for the
/// button. A refused character shows its own warning until the next typed one. While the field has the focus the panel
/// stands lifted clear of the keyboard, and it comes back a moment after the focus goes. While shown, the name area
/// follows the theme.
/// </summary>
public abstract class BaseProfileNamePopupView<T> : BasePopUpView<T>, IThemeState
    where T : ProfileNamePopupRefs
{
    private bool _isCharacterSupported = true;
    private bool _isNewNameInValid;
    private bool _isMovingUp;
    private DelayedCall? _returnTween;
    private Vector2 _startAnchoredPos;
    private bool _hasStartPosition;

    // The lift's own tween key: the panel is also the popup's container, whose entrance scale must keep running.
    private readonly object _lift = new();

    /// <summary>The warning last written by the rules.</summary>
    public TextData Warning { get; } = new();

    public bool IsWarningShown => ViewRefs.InvalidText?.SceneObject.ActiveSelf == true;

    public bool IsNewNameInvalid => _isNewNameInValid;

    protected ProfileNameSystem Names => ViewRefs.ProfileNameSystem ?? Configs.SystemConfigs.ProfileSystem.NameSubSystem;

    protected ProfileNameSystemConfig NameConfig => Names.ProfileNameSystemConfig;

    public override void Show(object? model)
    {
        base.Show(model);
        if (KitServices.Theme is { } themes)
        {
            ApplyTheme(themes.CurrentTheme);
            themes.StateSubscription.Subscribe(this);
        }
    }

    public override void Hide()
    {
        _returnTween?.Kill();
        base.Hide();
        KitServices.Theme?.StateSubscription.UnSubscribe(this);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (ViewRefs.PanelRectTransform is { } panel)
        {
            _startAnchoredPos = panel.AnchoredPosition;
            _hasStartPosition = true;
        }
    }

    /// <summary>The panel's resting place, as the template put it.</summary>
    public Vector2 PanelStartPosition => _startAnchoredPos;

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

    protected void CancelReturn() => _returnTween?.Kill();

    /// <summary>The panel back at rest at once, no lift running.</summary>
    protected void ResetLift()
    {
        _returnTween?.Kill();
        Tween.Kill(_lift);
        _isMovingUp = false;
        if (_hasStartPosition && ViewRefs.PanelRectTransform is { } panel)
        {
            panel.AnchoredPosition = _startAnchoredPos;
        }
    }

    /// <summary>The name area's colours and the caret from the theme's profile look; the typed name takes the theme's text colour.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        if (KitServices.Theme is not { } themes)
        {
            return;
        }
        var main = themes.GetThemeProperty(theme).MainProperties;
        var look = main.ProfileTheme;
        var refs = ViewRefs;
        if (refs.NameField is { } field)
        {
            field.CaretColor = look.NameFieldCaretColor;
            if (field.TextComponent is { } text && main.TextsData.TryGetValue(ThemeTextType.Text1, out var ink))
            {
                text.Color = ink.TextColor;
            }
        }
        ProfilePaint.Paint(refs.NameAreaBackground, look.ProfileNameAreaBaseColor);
        ProfilePaint.Paint(refs.NameArea, look.ProfilePanelTopColor);
        ProfilePaint.Paint(refs.NameAreaShine, look.ProfilePanelShineColor);
    }

    protected override void RegisterEvents()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.OnValidateInput = ValidateCharacter;
            field.OnSelect.AddListener(OnUsernameSelect);
            field.OnDeselect.AddListener(OnUsernameDeselect);
        }
    }

    protected override void UnregisterEvents()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.OnValidateInput = null;
            field.OnSelect.RemoveListener(OnUsernameSelect);
            field.OnDeselect.RemoveListener(OnUsernameDeselect);
        }
    }

    protected override void InitializeTexts()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.CharacterLimit = NameConfig.MaxNameLength;
        }
        SetWarningShown(false);
    }

    /// <summary>Lets a character below code 256 in unchanged and refuses any other; remembers which it was.</summary>
    public char ValidateCharacter(string text, int index, char added)
    {
        _isCharacterSupported = added < 256;
        return _isCharacterSupported ? added : '\0';
    }

    /// <summary>The random-name button's fresh start: its names are all drawable.</summary>
    protected void MarkCharactersSupported() => _isCharacterSupported = true;

    /// <summary>Checks the trimmed text; <paramref name="emptyTest"/> is the text whose emptiness keeps the warning back.</summary>
    protected void ValidateLive(string value, string emptyTest)
    {
        var trimmed = value.Trim();
        if (Names.ValidateName(trimmed, Warning))
        {
            SetValidActive(true);
            SetWarningShown(false);
        }
        else
        {
            if (emptyTest.Length > 0 && !NameConfig.DisplayWarningOnButtonClick)
            {
                ShowWarning();
            }
            SetValidActive(false);
        }
        if (!_isCharacterSupported)
        {
            var unsupported = NameConfig.WarningTexts.Length > 4 ? NameConfig.WarningTexts[4] : null;
            Warning.SetData(unsupported?.Key ?? default, unsupported?.Text ?? string.Empty, unsupported?.Args);
            ShowWarning();
        }
    }

    public virtual void SetValidActive(bool state) => _isNewNameInValid = !state;

    /// <summary>Shows the last warning, when the last check failed.</summary>
    protected void ShowWarningIfInvalid()
    {
        if (_isNewNameInValid)
        {
            ShowWarning();
        }
    }

    protected void ShowWarning()
    {
        ViewRefs.InvalidText?.SetTextData(Warning);
        SetWarningShown(true);
    }

    protected void SetWarningShown(bool shown) => ViewRefs.InvalidText?.SceneObject.SetActive(shown);
}
