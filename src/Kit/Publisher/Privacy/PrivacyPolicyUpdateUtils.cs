using System.Globalization;

namespace QVKit.Publisher.Privacy;

/// <summary>Picks the notice's texts by the device language.</summary>
public static class PrivacyPolicyUpdateUtils
{
    /// <summary>The upper-case code of the languages the notice has texts for; "EN" for any other.</summary>
    public static string GetDeviceLanguageCode() => LanguageCode(CultureInfo.CurrentUICulture);

    public static string LanguageCode(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => "ZH",
        "fr" => "FR",
        "de" => "DE",
        "ja" => "JA",
        "ko" => "KO",
        "pt" => "PT",
        "ru" => "RU",
        "es" => "ES",
        _ => "EN",
    };

    public static string? GetLocalizedValue(IReadOnlyDictionary<string, string>? map, string langCode, string? fallback)
    {
        if (map is null || map.Count == 0)
        {
            return fallback;
        }
        if (map.TryGetValue(langCode, out var text))
        {
            return text;
        }
        return map.TryGetValue("EN", out var english) ? english : fallback;
    }
}
