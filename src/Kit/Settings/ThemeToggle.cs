using Engine;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Settings;

/// <summary>The dark-mode switch; its whole row is hidden while the theme system is disabled.</summary>
public sealed class ThemeToggle : SwitchToggle
{
    /// <summary>The row holding the switch.</summary>
    public SceneObject? Container { get; set; }

    private static ThemeSystem Themes => Configs.SystemConfigs.ThemeSystem;

    public override void Initialize()
    {
        State = Themes.CurrentTheme == ThemeType.Dark;
        base.Initialize();
    }

    public override void Show()
    {
        State = Themes.CurrentTheme == ThemeType.Dark;
        Container?.SetActive(Themes.IsThemeSystemEnabled);
        OnSwitch(State);
    }

    protected override void OnToggleClicked()
    {
        Themes.ApplyTheme(State ? ThemeType.Dark : ThemeType.Light);
        PlayButtonImpact();
    }
}
