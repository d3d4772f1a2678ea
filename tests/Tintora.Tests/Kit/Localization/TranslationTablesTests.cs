/*
 * Loads the shipped language files straight from a ResourceStore, once for the whole class, and
 * compares each translation with English. SameAsEnglish does double duty: it lists the texts that
 * may stay as they are, and its keys are the languages the theories run on. The first test
 * therefore matters to the others, since it fails when a language is missing from that list and
 * would be passed over. The regex helpers at the end take placeholders and tags out of a text, and
 * two theories check them on fixed samples.
 */
using System.Text.RegularExpressions;
using Engine.Assets;
using QVKit.Localization;

namespace Tintora.Tests.Kit.Localization;

/// <summary>
/// The shipped language files read through the asset loader and held against the English one: same keys, every
/// text really translated, and the parts code or markup relies on (placeholders, tags) carried over intact.
/// </summary>
public sealed partial class TranslationTablesTests
{
    /// <summary>
    /// Texts that may read exactly as in English, per language: names, and words that are the same in that language.
    /// A text with no letters outside its placeholders ("+{0} {1}") has nothing to translate and needs no entry.
    /// </summary>
    private static readonly Dictionary<Language, LocalizedTextKeys[]> SameAsEnglish = new()
    {
        [Language.German] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.GameMenu_Shop, LocalizedTextKeys.Common_Level, LocalizedTextKeys.Common_LevelText, LocalizedTextKeys.Common_LVL2,
            LocalizedTextKeys.GameSettings_Version, LocalizedTextKeys.GameSettings_Vibration, LocalizedTextKeys.Booster_MagnetName,
            LocalizedTextKeys.Common_Okay, LocalizedTextKeys.PrelevelBoosters_PowerUps, LocalizedTextKeys.ProfileEditView_Avatar,
            LocalizedTextKeys.Common_Checkpoint, LocalizedTextKeys.PirateQuestCheckPointReachedView_HeaderText,
        ],
        [Language.Dutch] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.Common_Level, LocalizedTextKeys.Common_Lvl, LocalizedTextKeys.StarsLevelCompleteView_ConsolationText11,
            LocalizedTextKeys.BattlePassFTUE_Step1Text1, LocalizedTextKeys.BattlePassInfoView_Step1, LocalizedTextKeys.Common_Levels, LocalizedTextKeys.PrelevelBoosters_PowerUps,
            LocalizedTextKeys.Common_LevelText, LocalizedTextKeys.MechanicsUnlock_Tip, LocalizedTextKeys.ProfileEditView_Avatar,
            LocalizedTextKeys.ProfileEditView_Badge, LocalizedTextKeys.Common_Max, LocalizedTextKeys.TagText_3,
            LocalizedTextKeys.Common_LVL2, LocalizedTextKeys.Common_Checkpoint,
            LocalizedTextKeys.PirateQuestCheckPointReachedView_HeaderText, LocalizedTextKeys.MechanicsUnlock_Title21,
            LocalizedTextKeys.Support_Metadata,
        ],
        [Language.Spanish] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.ProfileEditView_Avatar, LocalizedTextKeys.TagText_1,
        ],
        [Language.French] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.GameSettings_Notifications, LocalizedTextKeys.GameSettings_Version, LocalizedTextKeys.ProfileEditView_Avatar,
            LocalizedTextKeys.ProfileEditView_Badge, LocalizedTextKeys.Common_Max, LocalizedTextKeys.BattlePassCollectable_MusicFest,
            LocalizedTextKeys.Common_Grand,
        ],
        [Language.Turkish] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.ProfileEditView_Avatar,
        ],
        [Language.Swedish] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.GameSettings_Version, LocalizedTextKeys.Booster_MagnetName, LocalizedTextKeys.ProfileEditView_Avatar,
            LocalizedTextKeys.Common_Max, LocalizedTextKeys.GameSettings_Vibration, LocalizedTextKeys.Support_Metadata,
        ],
        [Language.Italian] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.GameMenu_Home, LocalizedTextKeys.ProfileEditView_Avatar, LocalizedTextKeys.Common_Max,
        ],
        [Language.Japanese] = [],
        [Language.Korean] = [],
        [Language.Russian] = [],
        [Language.Portuguese] =
        [
            LocalizedTextKeys.BattlePassView_Premium, LocalizedTextKeys.ProfileEditView_Avatar, LocalizedTextKeys.TagText_1,
        ],
    };

    /// <summary>
    /// Filled at the first use and then shared by all tests. Lazy also keeps an exception thrown by
    /// its factory, so a failed assertion while loading fails every test that reads the tables.
    /// </summary>
    private static readonly Lazy<Dictionary<Language, LocalizedTable>> Tables = new(LoadShippedTables);

    /// <summary>
    /// A language added to the enum is tested only once it has an entry in SameAsEnglish, even if
    /// that entry is empty.
    /// </summary>
    public static TheoryData<Language> Translations => [.. SameAsEnglish.Keys];

    private static IReadOnlyDictionary<LocalizedTextKeys, string> English => Tables.Value[Language.English].Entries;

    [Fact]
    public void Every_language_but_English_has_its_own_file_and_an_allow_list()
    {
        var offered = Enum.GetValues<Language>().Where(l => l is not Language.English and not Language.Key_Empty);
        // Both sides are sorted, so only membership counts, not the order of the enum or the
        // dictionary.
        Assert.Equal(offered.Order(), SameAsEnglish.Keys.Order());
        // The loader leaves out a language whose file yields no table, so a missing file shows up
        // here as a missing key.
        Assert.Equal(offered.Append(Language.English).Order(), Tables.Value.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_language_has_exactly_the_English_keys_each_written_once(Language language)
    {
        var table = Tables.Value[language];
        // The difference is taken both ways: first keys the translation lacks, then keys English
        // does not have.
        Assert.Empty(English.Keys.Except(table.Entries.Keys));
        Assert.Empty(table.Entries.Keys.Except(English.Keys));
        // Entries is keyed and cannot show a repeat, so the raw lists are counted instead. They
        // are joined first, which means that a key written once in the main table and once in the
        // game table is also reported. OfType drops null entries.
        var entries = (table.MainTextTable?.EntriesList ?? []).Concat(table.GameTextTable?.EntriesList ?? []);
        var repeated = entries.OfType<LocalizedEntry>().GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_text_is_translated_unless_allowed_to_read_as_in_English(Language language)
    {
        var entries = Tables.Value[language].Entries;
        // A text is suspect when it equals the English one exactly and has letters outside its
        // placeholders. Keys the translation lacks are passed over here, as the test above reports
        // them.
        var untranslated = English
            .Where(e => entries.TryGetValue(e.Key, out var text) && text == e.Value && HasWords(e.Value))
            .Select(e => e.Key)
            .Except(SameAsEnglish[language])
            .ToList();
        Assert.Empty(untranslated);
        // An allowance nobody needs any more hides the next real miss.
        var stale = SameAsEnglish[language].Where(k => entries.GetValueOrDefault(k) != English.GetValueOrDefault(k));
        // Any difference from English makes an allowance stale, even one of letter case.
        Assert.Empty(stale);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translations_keep_the_placeholders_and_tags_of_the_English_text(Language language)
    {
        // Faults are collected rather than asserted one by one, so a single run lists them all.
        var faults = new List<string>();
        foreach (var (key, text) in Tables.Value[language].Entries)
        {
            // Throws if the translation has a key English lacks, so this test relies on the key
            // sets being equal.
            var english = English[key];
            // Both lists are sorted, so a translation may reorder its placeholders. Number and
            // format still count: "{0}" does not match "{0:N0}", nor "{0} {0}" a single "{0}".
            if (!Placeholders(text).SequenceEqual(Placeholders(english)))
            {
                faults.Add($"{key}: placeholders of \"{text}\" differ from \"{english}\"");
            }
            if (!Tags(text).SequenceEqual(Tags(english)))
            {
                faults.Add($"{key}: tags of \"{text}\" differ from \"{english}\"");
            }
            // The comparison above ignores order, so "<b><i>x</b></i>" would pass it against
            // "<b><i>x</i></b>"; only this check sees the wrong nesting.
            if (!TagsBalanced(text))
            {
                faults.Add($"{key}: tags of \"{text}\" do not close in order");
            }
            if (text != text.Trim() || text.Length == 0)
            {
                faults.Add($"{key}: \"{text}\" is empty or padded");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("Level {0}", new[] { "{0}" })]
    [InlineData("{1} von {0}", new[] { "{0}", "{1}" })]
    [InlineData("{0:N0} Münzen", new[] { "{0:N0}" })]
    [InlineData("{{literal}}", new string[0])]
    public void Placeholders_are_read_whatever_their_order(string text, string[] expected) =>
        Assert.Equal(expected, Placeholders(text));

    /// <summary>
    /// In "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;&lt;/i&gt;" the closing b meets i on top of the stack and
    /// fails at once. "&lt;b&gt;Hard" fails at the end because b is still open. "2 &lt; 3" holds no
    /// tag, so it counts as balanced.
    /// </summary>
    [Theory]
    [InlineData("<b>Hard</b>", true)]
    [InlineData("<color=#FF0000>5</color> <b>x</b>", true)]
    [InlineData("<b>Hard", false)]
    [InlineData("<b><i>x</b></i>", false)]
    [InlineData("2 < 3", true)]
    public void Tags_balance_only_when_each_closes_in_order(string text, bool balanced) =>
        Assert.Equal(balanced, TagsBalanced(text));

    private static Dictionary<Language, LocalizedTable> LoadShippedTables()
    {
        var store = new ResourceStore(KitHost.ShippedContent);
        var tables = new Dictionary<Language, LocalizedTable>();
        foreach (var language in Enum.GetValues<Language>().Where(l => l != Language.Key_Empty))
        {
            // The enum name is the file name, so renaming a language member means renaming its
            // file.
            var table = store.Load<LocalizedTable>("Localization/" + language);
            if (table is not null)
            {
                // Catches a file copied from another language whose inner language name was not
                // changed.
                Assert.Equal(language, table.LanguageName);
                tables.Add(language, table);
            }
        }
        return tables;
    }

    /// <summary>
    /// Placeholders are removed first because a format can hold letters: the N in "{0:N0}" would
    /// otherwise count as a word.
    /// </summary>
    private static bool HasWords(string text) => PlaceholderPattern().Replace(text, string.Empty).Any(char.IsLetter);

    /// <summary>
    /// Doubled opening braces are literal text to string.Format, so they are removed before
    /// matching: "{{literal}}" becomes "literal}}" and gives nothing, while "{{{0}}}" still gives
    /// "{0}". The ordinal sort keeps the order independent of the machine's culture.
    /// </summary>
    private static List<string> Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text.Replace("{{", string.Empty, StringComparison.Ordinal)).Select(m => m.Value).Order(StringComparer.Ordinal)];

    private static List<string> Tags(string text) => [.. TagPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Pushes each opening name and pops one for each closing tag, which must bear the same name. A
    /// closing tag with nothing open fails, and so does anything left on the stack at the end.
    /// </summary>
    private static bool TagsBalanced(string text)
    {
        var open = new Stack<string>();
        foreach (Match tag in TagPattern().Matches(text))
        {
            var name = tag.Groups["name"].Value;
            if (tag.Groups["close"].Success)
            {
                if (!open.TryPop(out var last) || last != name)
                {
                    return false;
                }
            }
            else
            {
                open.Push(name);
            }
        }
        return open.Count == 0;
    }

    /// <summary>
    /// Matches an index with an optional alignment and an optional format, as in "{0}", "{0,-5}" or
    /// "{1:N0}".
    /// </summary>
    [GeneratedRegex(@"\{\d+(,-?\d+)?(:[^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// The name must follow the bracket or slash directly, in lower-case letters, so a lone "&lt;"
    /// in a sentence is not a tag. In "&lt;color=#FF0000&gt;" the name is just color, which lets
    /// "&lt;/color&gt;" close it.
    /// </summary>
    [GeneratedRegex(@"<(?<close>/)?(?<name>[a-z]+)(=[^<>]*)?>")]
    private static partial Regex TagPattern();
}
