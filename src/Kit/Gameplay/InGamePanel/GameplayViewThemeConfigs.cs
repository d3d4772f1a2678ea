using Engine;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>The gameplay HUD's colours in a look: theme data of each theme (the defaults are the light look's).</summary>
public sealed class GameplayViewThemeConfigs
{
    /// <summary>The pause icon's colour.</summary>
    public Color PauseButtonBgColor { get; set; } = Color.FromHex("#5A5FA8");

    public Color TopHudBgColor { get; set; } = new(1f, 1f, 1f, 0.92f);

    public Color ThemeBgColor { get; set; } = Color.FromHex("#EEF0FF");

    public Color SettingsBgColor { get; set; } = Color.FromHex("#EEF0FF");

    public Color ThemeButtonIconColor { get; set; } = Color.FromHex("#5A5FA8");

    public Color LevelTextColor { get; set; } = Color.FromHex("#3B3F66");

    /// <summary>The coin counter's pill; its amount takes <see cref="LevelTextColor"/>.</summary>
    public Color CounterBgColor { get; set; } = Color.White;

    /// <summary>The moves counter: its "MOVES" header, the digits' plate and its two rims, inner first.</summary>
    public Color MovesHeaderBGColor { get; set; } = Color.FromHex("#6E63E0");

    public Color MovesCounterInnerColor { get; set; } = Color.White;

    public Color MovesCounterBorder1Color { get; set; } = Color.FromHex("#C9CCF0");

    public Color MovesCounterBorder2Color { get; set; } = Color.FromHex("#8F89D8");

    /// <summary>The tab behind the banner's close cross.</summary>
    public Color BannerCloseButtonBgColor { get; set; } = Color.White;

    /// <summary>The background of a lost star.</summary>
    public Color StarBg { get; set; } = Color.FromHex("#C9CCE3");

    private static readonly GameplayViewThemeConfigs Default = new();

    /// <summary>The theme's HUD colours, or the light defaults before the theme system runs.</summary>
    public static GameplayViewThemeConfigs For(ThemeType theme) =>
        Configs.IsInstalled ? Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.GameplayViewConfigs ?? Default : Default;

    /// <summary>The current look's, or the light one before the theme system runs.</summary>
    public static GameplayViewThemeConfigs Current => Configs.IsInstalled ? For(Configs.SystemConfigs.ThemeSystem.CurrentTheme) : Default;
}
