/*
 * Checks the fail popup on a booted kit: which lives display it shows, where its two buttons lead
 * and how its heart shadows follow the theme. Lives are set before ShowFail; then a button handler
 * is called and the outcome read from the UI system or from the recorded module calls. LevelEndKit
 * clears those records after it has started the level, so a RestartLevel found later comes from
 * the test's own steps.
 */
using QVKit.Frame;
using QVKit;
using Engine;
using QVKit.Theme;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.LevelEnd;

[Trait("Category", "Game")]
public sealed class LevelFailViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fail_popup_shows_the_lives_state_that_holds(bool infinite)
    {
        using var kit = new LevelEndKit();
        if (infinite)
        {
            kit.Kit.Registry.LivesSystem.ActivateInfiniteLives(3600);
        }

        var view = kit.ShowFail();

        Assert.Equal(infinite, view.ViewRefs.InfiniteLivesObject!.ActiveSelf);
        Assert.Equal(!infinite, view.ViewRefs.LimitedLivesObject!.ActiveSelf);
    }

    [Fact]
    public void Retry_with_lives_closes_the_popup_and_restarts_the_level()
    {
        using var kit = new LevelEndKit();
        var view = kit.ShowFail();

        view.NextButtonClicked();

        Assert.False(kit.UI.IsViewActive(Views.LevelFail));
        Assert.False(kit.UI.IsViewActive(Views.LivesPopup));
        Assert.NotEmpty(StandInCalls.Named(nameof(IModule.RestartLevel)));
    }

    [Fact]
    public void Retry_without_lives_opens_the_lives_popup_and_leaves_the_fail_popup_open()
    {
        using var kit = new LevelEndKit();
        // Takes the lives away before the popup opens, so that retry leads to the lives popup and
        // no restart is recorded.
        kit.Kit.Registry.LivesSystem.DeductLives(5);
        var view = kit.ShowFail();

        view.NextButtonClicked();

        Assert.True(kit.UI.IsViewActive(Views.LevelFail));
        Assert.True(kit.UI.IsViewActive(Views.LivesPopup));
        Assert.Empty(StandInCalls.Named(nameof(IModule.RestartLevel)));
    }

    [Fact]
    public void Home_closes_the_popup_and_goes_home()
    {
        using var kit = new LevelEndKit();
        var view = kit.ShowFail();

        view.HomeButtonClicked();

        Assert.False(kit.UI.IsViewActive(Views.LevelFail));
        Assert.Contains(StandInCalls.Named(nameof(IModule.LoadHomeView)), c => c.Arguments.SequenceEqual([LoadHomeContextType.LevelFail]));
    }

    [Fact]
    public void The_heart_shadows_take_the_looks_shadow_colour_and_follow_a_switch_while_the_popup_is_open()
    {
        using var kit = new LevelEndKit();
        var themes = kit.Kit.Registry.ThemeSystem;
        Color Shadow(ThemeType theme) => themes.GetThemeProperty(theme).MainProperties.ShadowColor;
        var view = kit.ShowFail();
        var shadows = new[] { view.ViewRefs.HeartShadowImg!, view.ViewRefs.HeartShadowImg2! };
        // Guards the checks below: if both themes had the same shadow colour, they would pass
        // without any switch having taken place.
        Assert.NotEqual(Shadow(ThemeType.Light), Shadow(ThemeType.Dark));
        Assert.All(shadows, s => Assert.Equal(Shadow(ThemeType.Light), s.Color));

        themes.ApplyTheme(ThemeType.Dark);
        Assert.All(shadows, s => Assert.Equal(Shadow(ThemeType.Dark), s.Color));

        // A hidden popup must no longer follow the theme, so the shadows keep the dark colour
        // although the light theme is applied.
        kit.UI.HideView(Views.LevelFail);
        themes.ApplyTheme(ThemeType.Light);
        Assert.All(shadows, s => Assert.Equal(Shadow(ThemeType.Dark), s.Color));
    }
}
