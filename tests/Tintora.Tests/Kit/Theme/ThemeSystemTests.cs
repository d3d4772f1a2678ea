/*
 * Checks how the light or dark choice is applied, stored, announced and reported to analytics.
 * Make builds a ThemeSystem with both looks and initialises it, and calling it again within a test
 * stands for a restart, because the stored choice outlives the instance. The TestHost field must
 * therefore exist before any system is made and is disposed after each test.
 */
using QVKit.Analytics;
using QVKit.DB;
using QVKit.Theme;
using Testing;

namespace Tintora.Tests.Kit.Theme;

[Trait("Category", "Game")]
public sealed class ThemeSystemTests : IDisposable
{
    private readonly TestHost _host = new();


    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void A_disabled_theme_system_answers_the_default_look_whatever_was_stored()
    {
        var themes = Make();
        themes.ApplyTheme(ThemeType.Dark);
        // Switching off hides the stored Dark without erasing it: Light is answered now, and Dark
        // comes back once the system is on again.
        themes.IsThemeSystemEnabled = false;

        Assert.Equal(ThemeType.Light, themes.CurrentTheme);
        Assert.False(themes.IsDarkMode);
        themes.IsThemeSystemEnabled = true;
        Assert.True(themes.IsDarkMode);
    }

    [Fact]
    public void Switching_to_dark_twice_tells_the_subscribers_twice_and_even_when_disabled()
    {
        var themes = Make();
        themes.IsThemeSystemEnabled = false;
        var listener = new Listener();
        themes.StateSubscription.Subscribe(listener);

        // ApplyTheme compares neither with the current theme nor with the switch before it
        // notifies, so listeners must cope with repeated calls.
        themes.ApplyTheme(ThemeType.Dark);
        themes.ApplyTheme(ThemeType.Dark);

        Assert.Equal([ThemeType.Dark, ThemeType.Dark], listener.Seen);
    }

    [Fact]
    public void The_choice_survives_a_restart_and_initialising_empties_the_listener_set()
    {
        var themes = Make();
        var listener = new Listener();
        themes.StateSubscription.Subscribe(listener);
        themes.ApplyTheme(ThemeType.Dark);

        var again = Make();
        again.StateSubscription.Subscribe(listener);
        // Initialize drops the subscription made just above, so Seen keeps only the Dark from the
        // first system. Code that wants theme changes has to subscribe after initialisation.
        again.Initialize();
        again.ApplyTheme(ThemeType.Light);

        Assert.Equal([ThemeType.Dark], listener.Seen);
        // A third instance reads back the Light that the second one stored.
        Assert.Equal(ThemeType.Light, Make().CurrentTheme);
    }

    [Fact]
    public void A_level_start_event_carries_the_current_theme_by_name()
    {
        var themes = Make();
        themes.ApplyTheme(ThemeType.Dark);
        var data = new Dictionary<string, object?>();

        Assert.True(themes.Supports(AnalyticsEventId.LevelStart));
        themes.Populate(AnalyticsEventId.LevelStart, data);

        // The event holds the enum's name as a string, not the enum value.
        Assert.Equal("Dark", data[ThemeSystem.CurrentThemeParameter]);
        Assert.False(themes.Supports(AnalyticsEventId.LevelComplete));
    }

    [Fact]
    public void Two_looks_of_one_type_are_refused()
    {
        var themes = new ThemeSystem();
        // SetThemes itself refuses the duplicate, before any Initialize.
        Assert.Throws<InvalidOperationException>(() => themes.SetThemes([new ThemeData { ThemeType = ThemeType.Dark }, new ThemeData { ThemeType = ThemeType.Dark }]));
    }

    private static ThemeSystem Make()
    {
        var themes = new ThemeSystem();
        // The looks are set before Initialize, so the system never initialises without them.
        themes.SetThemes([new ThemeData { ThemeType = ThemeType.Light }, new ThemeData { ThemeType = ThemeType.Dark }]);
        themes.Initialize();
        return themes;
    }

    private sealed class Listener : IThemeState
    {
        public List<ThemeType> Seen { get; } = [];

        public void ApplyTheme(ThemeType theme) => Seen.Add(theme);
    }
}
