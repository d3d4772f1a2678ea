/*
 * Checks that the board's current theme follows the kit's theme system, by switching to Dark and
 * then Light and comparing material colours.
 */
using QVKit.Theme;
using Tintora.Board.Presentation;

namespace Tintora.Tests.Game.Board;

[Trait("Category", "Game")]
public sealed class BoardThemeFollowerTests
{
    [Fact]
    public void The_board_takes_the_dark_look_from_the_theme_and_back()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var themes = kit.Registry.ThemeSystem;
        // Called once, before either switch, so both ApplyTheme calls must reach BoardThemes
        // without further help.
        BoardThemeFollower.Follow();

        themes.ApplyTheme(ThemeType.Dark);
        var dark = themes.GetThemeProperty(ThemeType.Dark).GameProperties;
        Assert.Equal(dark.TileNormalColor, BoardThemes.Current.TileMaterial.BaseColor);
        Assert.Equal(dark.BorderColor, BoardThemes.Current.BorderMaterial.BaseColor);
        Assert.Equal(dark.TileGroundColor, BoardThemes.Current.TileGroundMaterial.BaseColor);

        themes.ApplyTheme(ThemeType.Light);
        Assert.Equal(themes.GetThemeProperty(ThemeType.Light).GameProperties.BorderColor, BoardThemes.Current.BorderMaterial.BaseColor);
        // If both themes had the same border colour, the Light check would pass without any
        // switch.
        Assert.NotEqual(dark.BorderColor, BoardThemes.Current.BorderMaterial.BaseColor);
    }
}
