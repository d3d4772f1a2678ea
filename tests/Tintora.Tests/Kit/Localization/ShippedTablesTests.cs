/*
 * Checks the language tables that a freshly built KitHost has in its registry, without running any
 * frames: that they are complete, differ from English and can be formatted.
 */
using QVKit.Localization;

namespace Tintora.Tests.Kit.Localization;

[Trait("Category", "Game")]
public sealed class ShippedTablesTests : IDisposable
{
    private readonly KitHost _kit = new();

    private LocalizationSystem Texts => _kit.Registry.LocalizationSystem;

    public void Dispose() => _kit.Dispose();

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>().Where(l => l != Language.Key_Empty)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_offered_language_has_a_text_for_every_key(Language language)
    {
        // Single also fails when two tables claim the same language.
        var table = Assert.Single(Texts.Tables, t => t.LanguageName == language);
        var missing = Enum.GetValues<LocalizedTextKeys>().Where(k => k != LocalizedTextKeys.None && !table.Entries.ContainsKey(k)).ToList();
        Assert.Empty(missing);
        Assert.DoesNotContain(table.Entries.Values, string.IsNullOrWhiteSpace);
    }

    [Fact]
    public void The_other_languages_translate_the_shared_texts()
    {
        var english = Texts.Tables.Single(t => t.LanguageName == Language.English).Entries;
        foreach (var table in Texts.Tables.Where(t => t.LanguageName != Language.English))
        {
            // One heading stands for the whole table: a file that is a plain copy of the English
            // one fails here.
            Assert.NotEqual(english[LocalizedTextKeys.GameSettings_Heading], table.Entries[LocalizedTextKeys.GameSettings_Heading]);
        }
    }

    [Fact]
    public void Shipped_texts_format_with_the_arguments_their_placeholders_name()
    {
        foreach (var table in Texts.Tables)
        {
            foreach (var (key, text) in table.Entries)
            {
                // The result is dropped because the exception is the check: string.Format throws
                // on a stray brace or an index above 2, and ignores arguments that are not used.
                _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, 1, 2, 3);
            }
        }
    }
}
