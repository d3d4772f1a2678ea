/*
 * Formats a price by finding a culture for its currency code, first in a fixed table and then
 * among the system's cultures, and falls back to the plain number and code.
 */
using System.Globalization;

namespace Platform.Store;

/// <summary>A price as the player's market writes it: the currency's own culture, with its symbol where that culture puts it.</summary>
public static class PriceText
{
    /// <summary>
    /// Settles currencies that several cultures share, such as EUR, where the search would return
    /// whichever came first.
    /// </summary>
    private static readonly Dictionary<string, string> _preferred = new(StringComparer.Ordinal)
    {
        ["USD"] = "en-US",
        ["EUR"] = "de-DE",
        ["GBP"] = "en-GB",
        ["JPY"] = "ja-JP",
        ["KRW"] = "ko-KR",
        ["BRL"] = "pt-BR",
        ["RUB"] = "ru-RU",
        ["TRY"] = "tr-TR",
        ["SEK"] = "sv-SE",
    };

    public static string Format(decimal price, string currency)
    {
        var culture = CultureOf(currency);
        // With no culture found, 1.5 and XYZ give "1.50 XYZ".
        return culture is null ? price.ToString("0.00", CultureInfo.InvariantCulture) + " " + currency : price.ToString("C", culture);
    }

    private static CultureInfo? CultureOf(string currency)
    {
        if (_preferred.TryGetValue(currency, out var name))
        {
            return CultureInfo.GetCultureInfo(name);
        }
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            // RegionInfo throws for a culture name it cannot tie to a region; that culture is
            // passed over and the search goes on.
            try
            {
                if (new RegionInfo(culture.Name).ISOCurrencySymbol == currency)
                {
                    return culture;
                }
            }
            catch (ArgumentException)
            {
            }
        }
        return null;
    }
}
