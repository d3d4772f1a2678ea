/*
 * Paints the season's colours, icons and title over the screen, its rows, the bank and the
 * onboarding. Show and Reinitialize both call ApplySeasonalTheme, which does its work only when
 * the theme differs from the one in _currentTheme. It keeps the configs in _themeConfigs, where
 * ApplyTheme and the floater text read them later.
 */
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.BattlePass.View;

public sealed partial class BattlePassView
{
    /// <summary>The season's look, applied only when the pass's theme changed since the last time.</summary>
    private void ApplySeasonalTheme()
    {
        var theme = Pass.GetCurrentTheme();
        // The null test matters for a first season whose theme is None: _currentTheme starts at
        // that value, so comparing themes alone would skip the first painting.
        if (theme == _currentTheme && _themeConfigs is not null)
        {
            return;
        }
        _currentTheme = theme;
        var configs = Registry.SeasonalThemeSystem.GetThemeProperty(theme).MainProperties.BattlePassSeasonalThemeConfigs;
        _themeConfigs = configs;
        if (ViewRefs.TopDecorationContainer is { } top)
        {
            // Old decorations are switched off, not destroyed, and stay children of the container.
            // ToList walks a copy of the child list.
            foreach (var child in top.Children.ToList())
            {
                child.SceneObject.SetActive(false);
            }
            ViewRefs.TopDecoration?.Invoke(top, configs);
        }
        ViewRefs.Tutorial?.ApplySeasonalTheme(configs);
        Tint(ViewRefs.Background, configs.BgColor);
        foreach (var line in ViewRefs.Lines)
        {
            line.Color = configs.LineColor;
        }
        foreach (var light in ViewRefs.LineLights)
        {
            light.Color = configs.LineLightColor;
        }
        Tint(ViewRefs.HeaderBg, configs.HeaderBgColor);
        Tint(ViewRefs.HeaderDarkLine, configs.HeaderDarkLineColor);
        Tint(ViewRefs.HeaderBottomDarkLine, configs.HeaderBottomDarkLineColor);
        Tint(ViewRefs.HeaderTopDarkLine, configs.HeaderTopDarkLineColor);
        Tint(ViewRefs.CardBgGlow, configs.CardBgGlowColor);
        foreach (var timer in ViewRefs.TimerBgs)
        {
            timer.Color = configs.TimerBgColor;
        }
        Tint(ViewRefs.TimerClock, configs.TimerClockColor);
        Tint(ViewRefs.StepBg, configs.StepBgColor);
        Tint(ViewRefs.CollectableProgressBg, configs.CollectableProgressBgColor);
        if (ViewRefs.CollectableImage is { } collectable)
        {
            collectable.Sprite = Sprite.FromIcon(configs.CollectableIcon);
        }
        var pattern = Sprite.FromIcon(configs.PatternTexture);
        foreach (var tile in ViewRefs.Pattern)
        {
            tile.Sprite = pattern;
            tile.Color = configs.PatternMaterialColor;
        }
        if (ViewRefs.TitleLabel?.Label is { } title)
        {
            title.Text = configs.Title;
        }
        _bankView?.ApplySeasonalTheme(configs);
        // Reaches only the rows that exist now; rows added by Reinitialize get the kept configs
        // there, because an unchanged theme returns early above.
        foreach (var row in _tierViews)
        {
            row.ApplySeasonalTheme(configs);
        }
    }

    /// <summary>
    /// Lets a screen go without any of these images: a missing one is skipped.
    /// </summary>
    private static void Tint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>The seasonal theme last applied.</summary>
    public Theme.Seasonal.SeasonalThemeType AppliedTheme => _currentTheme;

}
