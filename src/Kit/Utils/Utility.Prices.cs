using Engine;
using System.Globalization;

namespace QVKit.Utils;

public static partial class Utility
{
    private static readonly RuntimeLocal<CultureInfo?> _cultureInfo = new();

    /// <summary>The culture last found for a store currency, or null before the first find.</summary>
    internal static CultureInfo? CachedStoreCulture => _cultureInfo.Value;

    /// <summary>
    /// A culture whose region pays in the currency of this ISO 4217 code (the first in the platform's order), or the
    /// invariant culture when no region does. The last culture found is cached; an unknown code leaves it alone.
    /// </summary>
    public static CultureInfo GetStoreCulture(string currencyCode)
    {
        ArgumentNullException.ThrowIfNull(currencyCode);
        var cached = _cultureInfo.Value;
        if (cached is not null && CurrencyOf(cached) == currencyCode)
        {
            return cached;
        }
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (CurrencyOf(culture) == currencyCode)
            {
                _cultureInfo.Value = culture;
                return culture;
            }
        }
        return CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// The price as currency text in the culture of its currency: the symbol, one space, then the number rounded to the
    /// currency's decimal digits with halves to the even neighbour (4.985 shows 4.98, 4.995 shows 5.00).
    /// </summary>
    public static string GetCultureFormattedPrice(decimal price, string currencyCode)
    {
        var culture = (CultureInfo)GetStoreCulture(currencyCode).Clone();
        var format = culture.NumberFormat;
        var digits = format.CurrencyDecimalDigits;
        format.CurrencyPositivePattern = 2;
        var rounded = Math.Round(price, digits, MidpointRounding.ToEven);
        return string.Format(culture, "{0:C}", rounded);
    }

    private static string? CurrencyOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name).ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            // A culture the platform lists but has no region data for: it cannot be a store culture.
            return null;
        }
    }
}
