/*
 * Runs the open settings popup: it passes lifecycle calls to its child controls, routes clicks to
 * the systems in Configs.SystemConfigs and fits the frame to its content. Initialize prepares the
 * controls, and InitializeButtons picks the support button that Show and Hide use later. Show
 * refreshes the content, applies the current theme, subscribes to theme changes and measures last,
 * once the visible rows are settled. Hide ends that subscription, so the two calls belong in
 * pairs. Child controls are reached through null checks, so a layout may leave them out.
 */
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Frame;
using QVKit.Support;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Settings;

/// <summary>
/// The settings popup: the settings panel, the language, support, restore, privacy and delete-account entries, the
/// version line and the attribution identifier. It holds no setting; its height follows the rows that show. Main thread.
/// </summary>
public sealed class GameSettingsView : BasePopUpView<GameSettingsViewRefs>, IThemeState
{
    private GameSettingsSystem? _settingsSystem;
    /// <summary>
    /// The variant chosen in InitializeButtons; null before that, or when the layout has no support
    /// handler.
    /// </summary>
    private SupportButton? _supportButton;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private GameSettingsSystem Settings => _settingsSystem ??= Registry.GameSettingsSystem;

    public override void Initialize()
    {
        // The handler is set up before the base class, so it is ready when InitializeButtons asks
        // it for the active support button.
        ViewRefs.SupportButtonHandler?.Initialize();
        base.Initialize();
        _settingsSystem = Registry.GameSettingsSystem;
        ViewRefs.GameSettingsPanelView?.Initialize();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var refs = ViewRefs;
        _supportButton?.Show();
        refs.SettingsSocialButtons?.Show();
        refs.GameSettingsPanelView?.Show(null);
        refs.AttributionIdCopyButton?.Refresh();
        // Refresh has just run, so the identifier is current here. An empty one hides the whole
        // button, which must happen before UpdatePopupSize measures.
        if (refs.AttributionIdCopyButton is { } copy)
        {
            copy.SceneObject.SetActive(copy.AttributionId.Length > 0);
        }
        UpdateLanguage();
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
        UpdatePopupSize();
    }

    public override void Hide()
    {
        base.Hide();
        _supportButton?.Hide();
        ViewRefs.SettingsSocialButtons?.Hide();
        ViewRefs.GameSettingsPanelView?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public void ApplyTheme(ThemeType theme) =>
        SettingsRowColors.ApplyTheme(theme, ViewRefs.RowColors, ViewRefs.ModeToggleBg, ViewRefs.NotificationToggleBg);

    /// <summary>Sizes the frame to the rows that show now, plus the configured offset.</summary>
    public void UpdatePopupSize()
    {
        if (ViewRefs.VerticalLayoutGroup is not { } layout || ViewRefs.PopupTransform is not { } popup)
        {
            return;
        }
        // PreferredHeight is only current after a rebuild. With a preferred height of 1000 and the
        // default offset of 215 the frame becomes 1215 high and keeps its width; the second
        // rebuild then lays the rows out inside the new height.
        LayoutRebuilder.ForceRebuildLayoutImmediate(layout.RectTransform);
        popup.SizeDelta = popup.SizeDelta with { Y = layout.PreferredHeight + ViewRefs.ViewConfigs.HeightOffset };
        LayoutRebuilder.ForceRebuildLayoutImmediate(layout.RectTransform);
    }

    public void OnClickCloseButton()
    {
        // HideSettingsView is passed as a callback, not called here, so AnimateOut decides when it
        // runs.
        AnimateOut(Settings.HideSettingsView);
        PlayButtonImpact();
    }

    public void OnClickPrivacyPolicyButton()
    {
        Settings.ShowPrivacyOptions();
        PlayButtonImpact();
    }

    public void OnClickDeleteAccountButton()
    {
        PlayButtonImpact();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.DeleteStatePopupView, null));
    }

    public void OnClickRestorPurchaseButton()
    {
        Registry.IAPSystem.RestorePurchases();
        PlayButtonImpact();
    }

    public void OnLanguageChangeButton()
    {
        // UpdateLanguage travels as the popup's model, which gives that popup a way to refresh the
        // label here. The cast is needed to turn the method name into a delegate object.
        Registry.UISystem.ShowView(new UIViewDataModel(Views.LanguagePopupView, (Action)UpdateLanguage));
        PlayButtonImpact();
    }

    public void UpdateLanguage()
    {
        if (ViewRefs.LanguageText is { } label)
        {
            label.Text = Registry.LocalizationSystem.CurrentLanguage.ToString();
        }
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        // Only this variant gets Initialize, Show and Hide from the view; the other one is left to
        // the handler.
        _supportButton = refs.SupportButtonHandler?.GetActiveSupportButton();
        refs.CloseButton?.OnClick.AddListener(OnClickCloseButton);
        refs.PrivacyPolicyButton?.OnClick.AddListener(OnClickPrivacyPolicyButton);
        refs.DeleteAccountButton?.OnClick.AddListener(OnClickDeleteAccountButton);
        refs.RestorePurchaseButton?.OnClick.AddListener(OnClickRestorPurchaseButton);
        refs.LanguageChangeButton?.OnClick.AddListener(OnLanguageChangeButton);
        _supportButton?.Initialize();
        refs.AttributionIdCopyButton?.Initialize();
        refs.SettingsSocialButtons?.Initialize();
    }

    protected override void InitializeTexts()
    {
        if (ViewRefs.VersionText is { } version)
        {
            version.Text = VersionLine.Text;
        }
        UpdateLanguage();
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
