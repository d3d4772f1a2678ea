/*
 * Lets the player pick a language and applies it only on save. Initialize builds one button per
 * localization table, and Show then resets the selection to the language in use and subscribes to
 * theme changes until Hide. A press on a button goes through UpdateCurrentLanguage, which moves
 * the selection and recolours the save button but leaves the localization system alone.
 * OnSaveButtonClicked passes the selection on, while closing drops it.
 */
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Localization;

/// <summary>
/// The language popup: one button per offered language; a selection is only applied when saved (which also notifies
/// every listener when the language did not change). Its model is an action run after a save, or nothing.
/// </summary>
public sealed class LanguagePopupView : BasePopUpView<LanguagePopupViewRefs>, IThemeState
{
    private readonly Dictionary<Language, LanguageButton> _languageButtons = [];
    /// <summary>
    /// The pending selection, which can differ from Localization.CurrentLanguage until it is saved.
    /// </summary>
    private Language _currentLanguage = Language.English;
    private Action? _onLanguageChanged;

    /// <summary>The language selected in the popup, not yet saved.</summary>
    public Language SelectedLanguage => _currentLanguage;

    public IReadOnlyDictionary<Language, LanguageButton> LanguageButtons => _languageButtons;

    private static LocalizationSystem Localization => Configs.SystemConfigs.LocalizationSystem;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.SaveButtonPressed?.PlayIdleAnimation();
        // Without a template or container no buttons are made; the dictionary stays empty and the
        // later loops and lookups simply find nothing.
        if (ViewRefs.LanguageButtonTemplate is not { } make || ViewRefs.ButtonContainer is not { } container)
        {
            return;
        }
        foreach (var table in Localization.Tables)
        {
            var language = table.LanguageName;
            if (_languageButtons.ContainsKey(language))
            {
                throw new InvalidOperationException($"[LanguagePopupView] Two tables for {language}; each language is offered once.");
            }
            var button = make(container);
            // The lambda captures this iteration's own language, so a press selects the language
            // the button was made for.
            button.Initialize(language, () => UpdateCurrentLanguage(language));
            _languageButtons[language] = button;
        }
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // Replaces the action of an earlier showing, so a null model also clears it; any other
        // type is rejected.
        _onLanguageChanged = model switch
        {
            null => null,
            Action action => action,
            _ => throw new ArgumentException($"[LanguagePopupView] Expected an action or nothing as the model, got {model.GetType().Name}.", nameof(model)),
        };
        var theme = Configs.SystemConfigs.ThemeSystem;
        ApplyTheme(theme.CurrentTheme);
        theme.StateSubscription.Subscribe(this);
        ViewRefs.SaveButtonPressed?.PlayIdleAnimation();
        // Discards a selection left unsaved last time, because the popup and its buttons are
        // reused between showings.
        UpdateCurrentLanguage(Localization.CurrentLanguage);
    }

    public override void Hide()
    {
        base.Hide();
        // Pairs with the subscription made in Show, so a hidden popup is not recoloured.
        Configs.SystemConfigs.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public void ApplyTheme(ThemeType theme)
    {
        foreach (var button in _languageButtons.Values)
        {
            button.ApplyTheme(theme);
        }
    }

    public void UpdateCurrentLanguage(Language lang)
    {
        // The old button is cleared before the new one is set; when both are the same language,
        // the button therefore ends up selected.
        if (_languageButtons.TryGetValue(_currentLanguage, out var old))
        {
            old.SetSelected(false);
        }
        if (_languageButtons.TryGetValue(lang, out var selected))
        {
            selected.SetSelected(true);
            // Compares with the previous selection, so it must run before the field is
            // overwritten; reopening on an unchanged language plays no feedback.
            selected.FeedbackTween(lang != _currentLanguage);
        }
        _currentLanguage = lang;
        // Compares with the language in use, not the previous selection: with English active,
        // picking German turns the save button green, and going back to English turns it grey
        // again.
        var changed = lang != Localization.CurrentLanguage;
        ViewRefs.SaveButtonGlow?.SetActive(changed);
        ViewRefs.SaveButtonPressed?.PlayIdleAnimation();
        ViewRefs.SaveBaseButton?.SetColor(changed ? UIColor.Green : UIColor.Grey);
    }

    public void OnSaveButtonClicked()
    {
        PlayButtonImpact();
        // Loads the language before running the action, so the action already sees the new one.
        Localization.LoadLanguage(_currentLanguage);
        _onLanguageChanged?.Invoke();
        AnimateOut(CloseSelf);
    }

    public void OnCloseButtonClicked()
    {
        PlayButtonImpact();
        AnimateOut(CloseSelf);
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
        ViewRefs.SaveButton?.OnClick.AddListener(OnSaveButtonClicked);
        ViewRefs.CloseButton?.OnClick.AddListener(OnCloseButtonClicked);
    }

    private void CloseSelf() => Configs.SystemConfigs.UISystem.HideView(ViewType);
}
