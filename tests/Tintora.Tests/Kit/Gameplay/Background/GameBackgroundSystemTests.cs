/*
 * Checks which two colours GameBackgroundSystem writes to a SceneLighting as its top and bottom,
 * for the default look and for the selected look used while a target is picked. Tests that call
 * NewBackground run the system alone on two made-up themes; the others use a FlowKit game and its
 * registry, either with replaced dark colours or with the shipped ones. A system needs its themes
 * and its refs before ApplyTheme has something to choose from and somewhere to write.
 */
using Engine;
using Engine.Rendering;
using QVKit.Gameplay.Background;
using QVKit.Theme;
using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Kit.Gameplay.Background;

[Trait("Category", "Game")]
public sealed class GameBackgroundSystemTests
{
    /// <summary>
    /// The pairs are the default, selected and gradient colours. The default look takes its top
    /// from the gradient and its bottom from the second default colour, giving #A0B0C0 over
    /// #405060; the selected look uses its own pair. Distinct values show which pair a result came
    /// from.
    /// </summary>
    private static readonly ThemeBackground Light = new(ThemeType.Light, new("#102030", "#405060"), new("#111111", "#222222"), new("#A0B0C0", "#A0B0C0"));
    private static readonly ThemeBackground Dark = new(ThemeType.Dark, new("#000010", "#000020"), new("#000001", "#000002"), new("#0000F0", "#0000F0"));

    private static (GameBackgroundSystem System, SceneLighting Backdrop) NewBackground()
    {
        var system = new GameBackgroundSystem { Themes = [Light, Dark] };
        var backdrop = new SceneLighting();
        system.InitializeRefs(new GameBackgroundRefs(backdrop));
        return (system, backdrop);
    }

    /// <summary>
    /// Seven characters are the # and six colour digits, so anything ToHex adds after them does not
    /// affect the comparison.
    /// </summary>
    private static (string Top, string Bottom) Colours(SceneLighting backdrop) => (backdrop.BackgroundTop.ToHex()[..7], backdrop.BackgroundBottom.ToHex()[..7]);

    [Fact]
    public void Target_picking_takes_the_selected_look_without_the_strip_and_ending_it_restores_the_default()
    {
        var (system, backdrop) = NewBackground();
        system.ApplyTheme(ThemeType.Light);
        Assert.Equal(("#A0B0C0", "#405060"), Colours(backdrop));

        system.SetBGToSelectedState();
        Assert.Equal(("#111111", "#222222"), Colours(backdrop));
        Assert.False(system.IsGradientShown);

        system.SetBGToDefault();
        Assert.Equal(("#A0B0C0", "#405060"), Colours(backdrop));
        Assert.True(system.IsGradientShown);
    }

    [Fact]
    public void A_theme_change_during_target_picking_ends_in_the_new_themes_default_look()
    {
        var (system, backdrop) = NewBackground();
        system.ApplyTheme(ThemeType.Light);
        system.SetBGToSelectedState();

        // The change arrives while the selected look is on; it must both switch the colours and
        // end the selection.
        system.ApplyTheme(ThemeType.Dark);

        Assert.Equal(("#0000F0", "#000020"), Colours(backdrop));
        Assert.False(system.IsSelected);
    }

    [Fact]
    public void A_colour_that_does_not_parse_falls_back_to_the_default_backdrop()
    {
        var (system, backdrop) = NewBackground();
        // Both pairs that the default look draws from hold a text that is no colour, so top and
        // bottom alike must fall back.
        system.Themes = [new(ThemeType.Light, new("#102030", "pink"), new("#111111", "#222222"), new("not a colour", "#A0B0C0"))];

        system.ApplyTheme(ThemeType.Light);

        // A fresh SceneLighting supplies the expected values, so the test still holds if the
        // defaults are changed.
        var defaults = new SceneLighting();
        Assert.Equal((defaults.BackgroundTop.ToHex()[..7], defaults.BackgroundBottom.ToHex()[..7]), Colours(backdrop));
    }

    [Fact]
    public void A_level_started_after_a_theme_change_on_the_home_screen_uses_the_new_theme()
    {
        using var kit = new FlowKit();
        var dark = kit.Kit.Registry.ThemeSystem.GetThemeProperty(ThemeType.Dark);
        // The dark theme gets the test's colours before it is applied, and no level is running
        // yet; the level started afterwards must pick them up.
        dark.MainProperties.BgDefaultMaterial = Dark.Default;
        dark.MainProperties.BgSelectedMaterial = Dark.Selected;
        dark.GameProperties.GradientMaterial = Dark.Gradient;
        kit.Kit.Registry.ThemeSystem.ApplyTheme(ThemeType.Dark);

        kit.Play(0);

        Assert.Equal(("#0000F0", "#000020"), Colours(RenderWorld.Current.Lighting));
    }

    [Theory]
    [InlineData(ThemeType.Light, "#D1DEFF", "#FADBED", "#9AA6C8", "#B9A3B8")]
    [InlineData(ThemeType.Dark, "#363E66", "#46305A", "#1A1E33", "#2A1E38")]
    public void The_shipped_themes_carry_the_backdrops_of_both_looks(ThemeType theme, string strip, string bottom, string selectedTop, string selectedBottom)
    {
        using var kit = new FlowKit();
        var system = kit.Kit.Registry.GameBackgroundSystem;
        var backdrop = new SceneLighting();
        // Points the game's own system, with its shipped themes, at a fresh backdrop, so the
        // colours read below can only come from the calls in this test.
        system.InitializeRefs(new GameBackgroundRefs(backdrop));

        system.ApplyTheme(theme);
        Assert.Equal((strip, bottom), Colours(backdrop));
        system.SetBGToSelectedState();
        Assert.Equal((selectedTop, selectedBottom), Colours(backdrop));
    }
}
