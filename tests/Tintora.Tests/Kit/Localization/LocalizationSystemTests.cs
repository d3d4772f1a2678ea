/*
 * Checks how LocalizationSystem picks a text, a language and a fallback, using small hand-made
 * English and German tables with deliberate gaps. Make stores a language number, hands over the
 * tables and only then initialises the system, so each test chooses its start through the stored
 * value. Warnings and errors are read through LogCapture, which is opened before Make when the
 * start itself is under test and after it when only a lookup is. Listener and RecordingTypography
 * merely record the calls they get.
 */
using QVKit.DB;
using QVKit.Localization;
using QVKit.Typography;
using Testing;

namespace Tintora.Tests.Kit.Localization;

[Trait("Category", "Game")]
public sealed class LocalizationSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so every case has its own host. The tests do
    /// not call it; only its lifetime matters.
    /// </summary>
    private readonly TestHost _host = new();


    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void A_key_missing_in_the_language_comes_from_the_default_language_with_one_warning()
    {
        // Common_Save is in the English table but not in the German one, so the lookup takes one
        // step back to the default language.
        var system = Make(stored: (int)Language.German);
        using var log = new LogCapture();

        var text = system.GetText(LocalizedTextKeys.Common_Save, "fallback", null);

        Assert.Equal("Save", text);
        Assert.Equal(["[Loc] Missing in German: Common_Save"], log.Warnings);
    }

    [Fact]
    public void A_key_missing_everywhere_gives_the_fallback_formatted_with_two_warnings()
    {
        // Common_Coins is in neither table, so both lookups fail, each with its own warning, and
        // the caller's fallback is formatted with 12.
        var system = Make(stored: (int)Language.German);
        using var log = new LogCapture();

        var text = system.GetText(LocalizedTextKeys.Common_Coins, "{0} coins", [12]);

        Assert.Equal("12 coins", text);
        Assert.Equal(["[Loc] Missing in German: Common_Coins", "[Loc] Missing in default too: Common_Coins"], log.Warnings);
    }

    /// <summary>
    /// The cases cover a key only in the main table, one in both, where "Level (game)" beats
    /// "Level", and one only in the game table.
    /// </summary>
    [Theory]
    [InlineData(LocalizedTextKeys.Common_Play, "Spielen")]
    [InlineData(LocalizedTextKeys.Common_Level, "Level (game)")]
    [InlineData(LocalizedTextKeys.MechanicsUnlock_Title2, "Eis")]
    public void The_game_table_overrides_the_kit_table(LocalizedTextKeys key, string expected)
    {
        var system = Make(stored: (int)Language.German);
        Assert.Equal(expected, system.GetText(key, "fallback", null));
    }

    [Fact]
    public void The_key_none_returns_the_fallback_as_it_is()
    {
        var system = Make(stored: 0);
        // Formatting two placeholders with one argument would fail, so getting the braces back
        // shows that this key skips formatting altogether.
        Assert.Equal("{0} braces {1}", system.GetText(LocalizedTextKeys.None, "{0} braces {1}", [1]));
    }

    [Fact]
    public void A_placeholder_beyond_the_arguments_logs_the_format_error_and_gives_the_text_unchanged()
    {
        var system = Make(stored: 0);
        using var log = new LogCapture();

        Assert.Equal("Level 3", system.GetText(LocalizedTextKeys.Common_LevelText, "", [3]));
        // With one argument only index 0 exists, so {1} cannot be filled. The call before it
        // formats cleanly, which is why exactly one error is expected.
        Assert.Equal("Tier {1}", system.GetText(LocalizedTextKeys.JO_TierText, "", [3]));
        Assert.Single(log.Errors);
        Assert.StartsWith("[Loc] Format error for key JO_TierText: ", log.Errors.Single());
    }

    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    public void An_undefined_stored_language_becomes_english_without_a_log(int stored)
    {
        using var log = new LogCapture();
        var system = Make(stored);
        Assert.Equal(Language.English, system.CurrentLanguage);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_stored_language_without_a_table_falls_back_to_the_default_and_stores_it()
    {
        using var log = new LogCapture();
        // Key_Empty is a defined language, unlike the numbers in the test above, but Make supplies
        // no table for it. That case is logged as an error.
        var system = Make(stored: (int)Language.Key_Empty);

        Assert.Equal(Language.English, system.CurrentLanguage);
        Assert.Equal(["[Localization] No table found for language: Key_Empty. Falling back."], log.Errors);
        // A new DBInt on the same key reads what was stored, independently of the system's own
        // state.
        Assert.Equal((int)Language.English, new DBInt("CurrentLanguage", DBCollection.Local, 0).Value);
    }

    [Fact]
    public void A_language_change_tells_the_typography_and_every_listener_and_persists()
    {
        var typography = new RecordingTypography();
        var system = Make(stored: 0, typography);
        var listener = new Listener();
        // Subscribed after Make has initialised the system, so the listener misses the first load:
        // it counts 2 where the typography, set before Initialize, records 3. Loading German again
        // is not skipped for either.
        system.StateSubscription.Subscribe(listener);

        system.LoadLanguage(Language.German);
        system.LoadLanguage(Language.German);

        Assert.Equal([Language.English, Language.German, Language.German], typography.Loaded);
        Assert.Equal(2, listener.Calls);
        Assert.Equal((int)Language.German, new DBInt("CurrentLanguage", DBCollection.Local, 0).Value);
    }

    private static LocalizationSystem Make(int stored, ITypographyManager? typography = null)
    {
        // Must come before Initialize, which takes the starting language from this stored value.
        new DBInt("CurrentLanguage", DBCollection.Local, 0).SetValue(stored);
        var system = new LocalizationSystem { TypographyManager = typography };
        system.SetTables(Language.English, [Table(Language.English, [(LocalizedTextKeys.Common_Save, "Save"), (LocalizedTextKeys.Common_Play, "Play"),
            (LocalizedTextKeys.Common_LevelText, "Level {0}"), (LocalizedTextKeys.JO_TierText, "Tier {1}")], []),
            Table(Language.German, [(LocalizedTextKeys.Common_Play, "Spielen"), (LocalizedTextKeys.Common_Level, "Level")],
                [(LocalizedTextKeys.Common_Level, "Level (game)"), (LocalizedTextKeys.MechanicsUnlock_Title2, "Eis")])]);
        system.Initialize();
        return system;
    }

    /// <summary>
    /// Builds one language's table from two lists. Keys given in both are kept apart here; which
    /// one wins is left to the system under test.
    /// </summary>
    private static LocalizedTable Table(Language language, (LocalizedTextKeys, string)[] main, (LocalizedTextKeys, string)[] game)
    {
        var table = new LocalizedTable { LanguageName = language, MainTextTable = new LocalizedTextTable(), GameTextTable = new LocalizedTextTable() };
        foreach (var (key, text) in main)
        {
            table.MainTextTable.SetEntry(key, text);
        }
        foreach (var (key, text) in game)
        {
            table.GameTextTable.SetEntry(key, text);
        }
        return table;
    }

    private sealed class Listener : ILocalizationState
    {
        public int Calls { get; private set; }

        public void ApplyLanguage() => Calls++;
    }

    private sealed class RecordingTypography : ITypographyManager
    {
        public List<Language> Loaded { get; } = [];

        public void LoadFont(Language lang) => Loaded.Add(lang);

        public TextVisualData GetTextVisual(FontType fontStyle, FontStroke fontStroke) => default;
    }
}
