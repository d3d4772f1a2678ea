/*
 * Checks which seasonal theme is in force as the clock, the start day, remote config and the month
 * table vary. A season takes the theme of the month it starts in, so a test fixes the kit's UTC
 * clock first and reads CurrentTheme last. Tests of the running game boot the kit fully, then step
 * the clock or hand JSON to OnConfigUpdate. Those that replace StartDay or the month table skip
 * the boot and call PreInitialize themselves afterwards, since that call works out the season and
 * checks the table.
 */
using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.Theme.Seasonal;

namespace Tintora.Tests.Kit.Theme.Seasonal;

/// <summary>The seasonal themes on the running kit with the shipped month table (a season starts on the 1st).</summary>
[Trait("Category", "Game")]
public sealed class SeasonalThemeSystemTests
{
    private static SeasonalThemeSystem Seasons(KitHost kit) => (SeasonalThemeSystem)kit.Registry.SeasonalThemeSystem;

    /// <summary>
    /// Each row holds the current time, the start day and the expected start. Day 31 becomes 30 in
    /// April and 28 or 29 in February, so 28 February at midnight already begins a season, while 27
    /// February at 23:00 falls back to 31 January. The step back can cross a year: 3 January 2026
    /// with day 15 gives 15 December 2025.
    /// </summary>
    public static TheoryData<DateTime, int, DateTime> Starts => new()
    {
        { new DateTime(2026, 4, 30, 8, 0, 0, DateTimeKind.Utc), 31, new DateTime(2026, 4, 30, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2026, 2, 28, 0, 0, 0, DateTimeKind.Utc), 31, new DateTime(2026, 2, 28, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2028, 2, 29, 1, 0, 0, DateTimeKind.Utc), 31, new DateTime(2028, 2, 29, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2026, 2, 27, 23, 0, 0, DateTimeKind.Utc), 31, new DateTime(2026, 1, 31, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2026, 3, 3, 9, 0, 0, DateTimeKind.Utc), 15, new DateTime(2026, 2, 15, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2026, 1, 3, 9, 0, 0, DateTimeKind.Utc), 15, new DateTime(2025, 12, 15, 0, 0, 0, DateTimeKind.Utc) },
        { new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Utc), 15, new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Utc) },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_season_starts_on_its_day_clamped_to_the_month_or_else_on_the_previous_month_s(DateTime now, int startDay, DateTime expected) =>
        Assert.Equal(expected, SeasonalThemeSystem.SeasonStartAt(now, startDay));

    [Fact]
    public void On_the_3rd_with_start_day_15_the_season_began_on_the_previous_15th_with_that_month_s_theme_and_ends_on_this_15th()
    {
        using var kit = new KitHost(utcStart: new DateTime(2026, 3, 3, 9, 0, 0, DateTimeKind.Utc));
        var seasons = Seasons(kit);
        // Must be set before PreInitialize, which reads it to place the season around 3 March.
        seasons.StartDay = 15;

        seasons.PreInitialize();

        Assert.Equal(new DateTime(2026, 2, 15, 0, 0, 0, DateTimeKind.Utc), seasons.SeasonStart);
        Assert.Equal(new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Utc), seasons.SeasonEnd);
        // February's theme, although the clock says March: the month of SeasonStart picks it.
        Assert.Equal(SeasonalThemeType.Valentine, seasons.CurrentTheme);
    }

    [Fact]
    public void A_tick_past_the_season_s_end_starts_the_next_season_with_its_theme_told_to_listeners_and_stored()
    {
        using var kit = new KitHost(utcStart: new DateTime(2026, 11, 30, 23, 0, 0, DateTimeKind.Utc));
        kit.RunUntilInitialized();
        // Two seconds before December. The first step must leave the listener untold, and the next
        // two carry the clock over the boundary.
        kit.Host.TimeSource.UtcNow = new DateTime(2026, 11, 30, 23, 59, 58, DateTimeKind.Utc);
        var seasons = Seasons(kit);
        var listener = new Listener();
        seasons.StateSubscription.Subscribe(listener);
        Assert.Equal(SeasonalThemeType.CozyPicnic, seasons.CurrentTheme);

        kit.Host.Step(1);
        Assert.Empty(listener.Applied);
        kit.Host.Step(1);
        kit.Host.Step(1);

        Assert.Equal(SeasonalThemeType.Christmas, seasons.CurrentTheme);
        // Exactly one entry, so the further step inside the new season must not announce the theme
        // again.
        Assert.Equal([SeasonalThemeType.Christmas], listener.Applied);
        // Months are stored from zero, so 11 is December. The fallback of -1 tells a missing key
        // from a stored January, which is 0.
        Assert.Equal(11, kit.Host.Runtime.Preferences.GetInt("SeasonalThemeCurrentMonth", -1));
        Assert.NotNull(seasons.CurrentThemeData!.MainProperties.BasePopUpSeasonalThemeConfigs!.TopDecoration);
    }

    [Fact]
    public void A_payload_with_no_season_start_changes_only_the_two_switches()
    {
        using var kit = new KitHost(utcStart: new DateTime(2026, 12, 5, 0, 0, 0, DateTimeKind.Utc));
        kit.RunUntilInitialized();
        var seasons = Seasons(kit);

        // "Space" is a known theme, so only the zero start time can keep it from replacing
        // Christmas. The popup switch in the same payload still takes effect.
        seasons.OnConfigUpdate(SeasonalThemeSystem.Topic, JObject.Parse(
            """{ "IsSeasonalThemeEnabled": true, "IsBasePopUpSeasonalThemeEnabled": false, "SeasonalThemeType": "Space", "SeasonStartEpochTime": 0 }"""));

        Assert.Equal(SeasonalThemeType.Christmas, seasons.CurrentTheme);
        Assert.False(seasons.IsBasePopUpSeasonalThemeEnabled);
    }

    /// <summary>
    /// The clock stands at 5 December, so a start in month 12 matches the running season and one in
    /// month 11 is stale. "Pirates" has the right month but names no known theme.
    /// </summary>
    [Theory]
    [InlineData("spookynight", 12, SeasonalThemeType.SpookyNight)]
    [InlineData("SPACE", 12, SeasonalThemeType.Space)]
    [InlineData("Pirates", 12, SeasonalThemeType.Christmas)]
    [InlineData("space", 11, SeasonalThemeType.Christmas)]
    public void A_remote_theme_for_this_month_s_season_applies_in_any_letter_case_and_an_unknown_or_stale_one_keeps_the_theme(
        string name, int seasonMonth, SeasonalThemeType expected)
    {
        using var kit = new KitHost(utcStart: new DateTime(2026, 12, 5, 0, 0, 0, DateTimeKind.Utc));
        kit.RunUntilInitialized();
        var seasons = Seasons(kit);
        var start = QVKit.Utils.TimeUtility.ToEpoch(new DateTime(2026, seasonMonth, 1, 0, 0, 0, DateTimeKind.Utc));

        seasons.OnConfigUpdate(SeasonalThemeSystem.Topic, JObject.Parse(
            $$"""{ "IsSeasonalThemeEnabled": true, "SeasonalThemeType": "{{name}}", "SeasonStartEpochTime": {{start}} }"""));

        Assert.Equal(expected, seasons.CurrentTheme);
    }

    [Fact]
    public void With_theming_switched_off_the_default_theme_is_in_force_whatever_the_month()
    {
        using var kit = new KitHost(utcStart: new DateTime(2026, 12, 5, 0, 0, 0, DateTimeKind.Utc));
        kit.RunUntilInitialized();
        var seasons = Seasons(kit);
        var start = QVKit.Utils.TimeUtility.ToEpoch(new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc));

        // The same theme name and start apply when the switch is on, so getting Default here shows
        // that the switch outranks a valid remote theme.
        seasons.OnConfigUpdate(SeasonalThemeSystem.Topic, JObject.Parse(
            $$"""{ "IsSeasonalThemeEnabled": false, "SeasonalThemeType": "Space", "SeasonStartEpochTime": {{start}} }"""));

        Assert.Equal(SeasonalThemeType.Default, seasons.CurrentTheme);
        Assert.Null(seasons.CurrentThemeData!.MainProperties.BasePopUpSeasonalThemeConfigs?.TopDecoration);
    }

    /// <summary>
    /// Month numbers count from zero. The first table stops at 10, so December is missing and the
    /// error points at the whole list. The second has all twelve and then 3 again at index 12, so
    /// the error points at that repeated row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "_themes", "December has no row")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 3 }, "_themes[12].Month", "April is listed twice")]
    public void A_month_table_without_every_month_once_is_refused_naming_the_file_and_the_month(int[] months, string entry, string problem)
    {
        using var kit = new KitHost();
        var seasons = Seasons(kit);
        // Rows share the same theme type, which leaves the months as the only thing to refuse.
        // SetThemes accepts the bad table; the check comes in PreInitialize.
        seasons.SetThemes(months.Select(m => new SeasonalTheme { Month = (Month)m, SeasonalThemeData = new() { ThemeType = SeasonalThemeType.Spring } }));

        var refused = Assert.Throws<AssetLoadException>(seasons.PreInitialize);

        Assert.Contains(SeasonalThemeSystem.AssetName, refused.Message);
        Assert.Equal(entry, refused.JsonPath);
        Assert.Contains(problem, refused.Message);
    }

    private sealed class Listener : ISeasonalThemeState
    {
        /// <summary>
        /// Keeps repeats and order, so a theme announced twice would show up.
        /// </summary>
        public List<SeasonalThemeType> Applied { get; } = [];

        public void ApplySeasonalTheme(SeasonalThemeData themeData) => Applied.Add(themeData.ThemeType);
    }
}
