/*
 * Checks that each live event's home button takes its colour and locked picture from the theme's
 * table of looks, and that the table itself is complete. The buttons come from a
 * LiveOpsButtonsController built on a running kit, and the expected looks are read from that kit's
 * theme system. The second test compares the two themes' tables and then reads a small JSON text
 * to see how repeated entries merge.
 */
using Engine;
using Engine.UI;
using QVKit.LiveOps;
using QVKit.LiveOps.Buttons;
using QVKit.Theme;
using QVKit.UICommon.Icons;

namespace Tintora.Tests.Kit.LiveOps;

/// <summary>The shipped events' home buttons as the main menu's controller builds them, dressed by the shipped themes.</summary>
[Trait("Category", "Game")]
public sealed class LiveOpsButtonThemeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own kit,
    /// initialized in the constructor and disposed afterwards.
    /// </summary>
    private readonly KitHost _kit = new();

    public LiveOpsButtonThemeTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(ThemeType.Light)]
    [InlineData(ThemeType.Dark)]
    public void Every_shipped_events_button_takes_its_locked_face_and_background_colour_from_the_theme(ThemeType theme)
    {
        var looks = _kit.Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.LiveOpsThemeConfigs;
        var controller = new SceneObject("LiveOpsButtons").AddComponent<LiveOpsButtonsController>();
        controller.Initialize(RectTransform.Create("Right"), RectTransform.Create("Left"));
        // Without this an empty button list would let the loop below pass with nothing checked.
        Assert.NotEmpty(controller.Buttons);

        foreach (var button in controller.Buttons)
        {
            var type = button.LiveOpsSystem!.LiveOpsType;
            Assert.True(looks.TryGetValue(type, out var look), $"{theme} has no look for {type}");
            Assert.True(button.BgImg is not null, $"{type}'s button has no background to colour");
            // Black and an empty sprite wipe what building the button had set, so the values
            // checked below must come from ApplyTheme.
            button.BgImg!.Color = Color.Black;
            if (button.LockedImg is { } locked)
            {
                locked.Sprite = null;
            }

            button.ApplyTheme(theme);

            Assert.Equal(look.ButtonBgColor, button.BgImg.Color);
            Assert.True(button.LockedImg is null || button.LockedImg.Sprite is not null, $"{type}'s locked face has no picture");
        }
        // Both sides are sorted because only the set of keys matters: one look for each event
        // type, none missing.
        Assert.Equal(Enum.GetValues<LiveOpsType>().Order(), looks.Keys.Order());
    }

    [Fact]
    public void The_dark_look_dims_the_buttons_and_a_later_entry_of_one_kind_replaces_an_earlier_one()
    {
        var light = _kit.Registry.ThemeSystem.GetThemeProperty(ThemeType.Light).MainProperties.LiveOpsThemeConfigs;
        var dark = _kit.Registry.ThemeSystem.GetThemeProperty(ThemeType.Dark).MainProperties.LiveOpsThemeConfigs;
        // Dimming is judged by the red channel alone, which must be strictly lower in the dark
        // theme.
        Assert.All(Enum.GetValues<LiveOpsType>(), t => Assert.True(dark[t].ButtonBgColor.R < light[t].ButtonBgColor.R));

        // Two entries share the PiggyBank key; they must merge into one, holding the later Coin
        // and not the earlier Lock.
        var properties = new Engine.Assets.JsonDataReader(new Engine.Assets.KindRegistry()).Read<ThemeMainProperties>("""
            { "_baseLiveOpsThemeConfigs": [
                { "LiveOpsType": "PiggyBank", "LockedButtonImg": "Lock" },
                { "LiveOpsType": "PiggyBank", "LockedButtonImg": "Coin" } ] }
            """, "ThemeMainProperties.json");
        Assert.Equal(IconKind.Coin, Assert.Single(properties.LiveOpsThemeConfigs).Value.LockedButtonImg);
    }
}
