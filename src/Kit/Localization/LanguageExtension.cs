namespace QVKit.Localization;

public static class LanguageExtension
{
    private static readonly string[] _codes = ["de", "nl", "es", "fr", "tr", "sv", "it", "ja", "ko", "ru", "pt"];

    /// <summary>The two-letter code of a language; "en" for English, <see cref="Language.Key_Empty"/> and anything out of range.</summary>
    public static string GetTwoLetterISORegionName(this Language language)
    {
        var index = (int)language - (int)Language.German;
        return index >= 0 && index < _codes.Length ? _codes[index] : "en";
    }
}
