using Engine.UI;
using QVKit.Frame;
using QVKit.Settings;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Pause;

/// <summary>
/// The pause popup over a running level: the settings panel, Resume, Restart and Home, and the version line. Only
/// Close and Resume let the level run on; Restart and Home leave through the pause system. Main thread.
/// </summary>
public sealed class GamePauseView : BasePopUpView<GamePauseViewRefs>, IThemeState
{
    private GamePauseSystem? _gamePauseSystem;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private GamePauseSystem Pause => _gamePauseSystem ??= Registry.GamePauseSystem;

    public override void Initialize()
    {
        base.Initialize();
        _gamePauseSystem = Registry.GamePauseSystem;
        ViewRefs.GameSettingsPanelView?.Initialize();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        ViewRefs.GameSettingsPanelView?.Show(null);
        var themes = Registry.ThemeSystem;
        ApplyTheme(themes.CurrentTheme);
        themes.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.GameSettingsPanelView?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public void ApplyTheme(ThemeType theme) =>
        SettingsRowColors.ApplyTheme(theme, ViewRefs.RowColors, ViewRefs.ModeToggleBg, ViewRefs.NotificationToggleBg);

    public void OnClose()
    {
        AnimateOut(() => Pause.HidePauseView(true));
        PlayButtonImpact();
    }

    public void OnReplay()
    {
        AnimateOut(Pause.RestartClicked);
        PlayButtonImpact();
    }

    /// <summary>The analytics event goes out at the press, before the popup has finished closing (and so before leaving).</summary>
    public void OnHome()
    {
        Registry.AnalyticsSystem.LogUIInteraction("home_button", "button_click", "pause_view", "menu");
        AnimateOut(Pause.HomeClicked);
        PlayButtonImpact();
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.CloseButton?.OnClick.AddListener(OnClose);
        refs.ResumeButton?.OnClick.AddListener(OnClose);
        refs.ReplayButton?.OnClick.AddListener(OnReplay);
        refs.HomeButton?.OnClick.AddListener(OnHome);
    }

    protected override void InitializeTexts()
    {
        if (ViewRefs.VersionText is { } version)
        {
            version.Text = VersionLine.Text;
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
