/*
 * Checks that parts of the interface take their colours from the theme data held by the theme
 * system. Each test gets its own fully initialised kit from the constructor, reads the expected
 * values through GetThemeProperty and compares them with what the HUD configs or the opened popup
 * use.
 */
using Engine;
using Engine.UI;
using QVKit.Gameplay.InGamePanel;
using QVKit.IAP.PurchaseViews;
using QVKit.Theme;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Theme;

[Trait("Category", "Game")]
public sealed class ThemeDataPiecesTests : IDisposable
{
    private readonly KitHost _kit = new();

    public ThemeDataPiecesTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(ThemeType.Light, "#FFFFFF", "#6E63E0")]
    [InlineData(ThemeType.Dark, "#2A2C52", "#8F86FF")]
    public void The_hud_colours_are_the_themes_own_data(ThemeType theme, string movesInner, string movesHeader)
    {
        var data = _kit.Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.GameplayViewConfigs;

        // Both routes must give the same object, not equal copies; the write to StarBg below is
        // then visible through the other one.
        Assert.Same(data, GameplayViewThemeConfigs.For(theme));
        Assert.Equal((movesInner, movesHeader), (data.MovesCounterInnerColor.ToHex()[..7], data.MovesHeaderBGColor.ToHex()[..7]));
        data.StarBg = Color.FromHex("#123456");
        Assert.Equal("#123456", GameplayViewThemeConfigs.For(theme).StarBg.ToHex()[..7]);
    }

    [Theory]
    [InlineData(ThemeType.Light)]
    [InlineData(ThemeType.Dark)]
    public void The_purchase_failed_popup_opens_with_the_halo_of_the_current_look(ThemeType theme)
    {
        _kit.Registry.ThemeSystem.ApplyTheme(theme);
        var expected = _kit.Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.PurchaseFailThemeConfig.HaloColor;

        _kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));
        _kit.Host.RunFrames(2);

        var halo = ((PurchaseFailedView)_kit.Registry.UISystem.GetView(Views.PurchaseFailedView)).ViewRefs.Halo!;
        var images = halo.SceneObject.GetComponentsInChildren<Image>(true);
        // Assert.All passes on an empty list, so this guards against a halo without images.
        Assert.NotEmpty(images);
        // The theme sets only the colour; each image keeps its own alpha, so the expected colour
        // borrows it.
        Assert.All(images, i => Assert.Equal(expected.WithAlpha(i.Color.A), i.Color));
    }
}
