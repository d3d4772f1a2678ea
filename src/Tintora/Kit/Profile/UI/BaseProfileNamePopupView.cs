using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>The parts both name popups share: the field, its warning and the name area.</summary>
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
}

/// <summary>
/// What both name popups do with the field: only characters below code 256 go in (the game's fonts draw those),
/// and every change is checked against the name rules, the warning following it unless warnings wait for the
/// button. A refused character shows its own warning until the next typed one. While shown, the name area follows
/// the theme.
/// </summary>
public abstract class BaseProfileNamePopupView<T> : BasePopUpView<T>, IThemeState
    where T : ProfileNamePopupRefs
{
    private bool _isCharacterSupported = true;
    private bool _isNewNameInValid;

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
        base.Hide();
        KitServices.Theme?.StateSubscription.UnSubscribe(this);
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
        Paint(refs.NameAreaBackground, look.ProfileNameAreaBaseColor);
        Paint(refs.NameArea, look.ProfilePanelTopColor);
        Paint(refs.NameAreaShine, look.ProfilePanelShineColor);
    }

    private static void Paint(Image? image, Engine.Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    protected override void RegisterEvents()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.OnValidateInput = ValidateCharacter;
        }
    }

    protected override void UnregisterEvents()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.OnValidateInput = null;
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
