using Engine;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>The gameplay HUD's colours in each look.</summary>
public sealed class GameplayViewThemeConfigs
{
    public static readonly GameplayViewThemeConfigs Light = new()
    {
        PauseButtonBgColor = Color.FromHex("#5A5FA8"),
        TopHudBgColor = new Color(1f, 1f, 1f, 0.92f),
        ThemeBgColor = Color.FromHex("#EEF0FF"),
        SettingsBgColor = Color.FromHex("#EEF0FF"),
        ThemeButtonIconColor = Color.FromHex("#5A5FA8"),
        LevelTextColor = Color.FromHex("#3B3F66"),
        StarBg = Color.FromHex("#C9CCE3"),
        CounterBgColor = Color.White,
        MovesHeaderBGColor = Color.FromHex("#6E63E0"),
        MovesCounterInnerColor = Color.White,
        MovesCounterBorder1Color = Color.FromHex("#C9CCF0"),
        MovesCounterBorder2Color = Color.FromHex("#8F89D8"),
        BannerCloseButtonBgColor = Color.White,
    };

    public static readonly GameplayViewThemeConfigs Dark = new()
    {
        PauseButtonBgColor = Color.FromHex("#E3E5FF"),
        TopHudBgColor = new Color(0.16f, 0.17f, 0.32f, 0.94f),
        ThemeBgColor = Color.FromHex("#3A3D6B"),
        SettingsBgColor = Color.FromHex("#3A3D6B"),
        ThemeButtonIconColor = Color.FromHex("#FFD45C"),
        LevelTextColor = Color.White,
        StarBg = Color.FromHex("#C9CCF0"),
        CounterBgColor = new Color(0.16f, 0.17f, 0.32f, 0.94f),
        MovesHeaderBGColor = Color.FromHex("#8F86FF"),
        MovesCounterInnerColor = Color.FromHex("#2A2C52"),
        MovesCounterBorder1Color = Color.FromHex("#4A4D85"),
        MovesCounterBorder2Color = Color.FromHex("#1B1D3A"),
        BannerCloseButtonBgColor = Color.FromHex("#3A3D6B"),
    };

    /// <summary>The pause icon's colour.</summary>
    public Color PauseButtonBgColor { get; init; }

    public Color TopHudBgColor { get; init; }

    public Color ThemeBgColor { get; init; }

    public Color SettingsBgColor { get; init; }

    public Color ThemeButtonIconColor { get; init; }

    public Color LevelTextColor { get; init; }

    /// <summary>The coin counter's pill; its amount takes <see cref="LevelTextColor"/>.</summary>
    public Color CounterBgColor { get; init; }

    /// <summary>The moves counter: its "MOVES" header, the digits' plate and its two rims, inner first.</summary>
    public Color MovesHeaderBGColor { get; init; }

    public Color MovesCounterInnerColor { get; init; }

    public Color MovesCounterBorder1Color { get; init; }

    public Color MovesCounterBorder2Color { get; init; }

    /// <summary>The tab behind the banner's close cross.</summary>
    public Color BannerCloseButtonBgColor { get; init; }

    /// <summary>The background of a lost star.</summary>
    public Color StarBg { get; init; }

    public static GameplayViewThemeConfigs For(ThemeType theme) => theme == ThemeType.Dark ? Dark : Light;

    /// <summary>The current look's, or the light one before the theme system runs.</summary>
    public static GameplayViewThemeConfigs Current => Configs.IsInstalled ? For(Configs.SystemConfigs.ThemeSystem.CurrentTheme) : Light;
}
