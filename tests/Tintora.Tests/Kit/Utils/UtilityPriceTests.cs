/*
 * Checks which culture Utility picks for a currency code and how it writes a price with it.
 * Expected texts are built from the symbol and decimal separator of the returned culture, so they
 * do not depend on which euro region is chosen. A culture that was found stays in
 * CachedStoreCulture, so each test first asks for the currency it needs.
 */
using System.Globalization;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

/// <summary>The store culture is a process-wide cache: these tests run alone.</summary>
[Collection("Runtime")]
public sealed class UtilityPriceTests
{
    /// <summary>
    /// 4.985 lies midway and goes to the even 4.98, while 4.995 goes up to 5.00. Yen have no
    /// decimals, so 4.5 gives 4 and 5.5 gives 6. Prices are strings because an attribute cannot
    /// hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("USD", "4.985", "4.98")]
    [InlineData("USD", "4.995", "5.00")]
    [InlineData("USD", "12", "12.00")]
    [InlineData("EUR", "4.985", "4.98")]
    [InlineData("EUR", "4.995", "5.00")]
    [InlineData("JPY", "4.5", "4")]
    [InlineData("JPY", "5.5", "6")]
    public void Prices_show_the_currency_symbol_a_space_and_the_number_rounded_half_to_even(string currency, string price,
        string digits)
    {
        var culture = Utility.GetStoreCulture(currency);
        var format = culture.NumberFormat;

        var text = Utility.GetCultureFormattedPrice(decimal.Parse(price, CultureInfo.InvariantCulture), currency);

        // Several currencies can share a symbol, so the culture is checked through the ISO code of
        // its region.
        Assert.Equal(currency, new RegionInfo(culture.Name).ISOCurrencySymbol);
        Assert.Equal(format.CurrencySymbol + " " + digits.Replace(".", format.CurrencyDecimalSeparator), text);
    }

    [Fact]
    public void The_three_currencies_use_their_own_decimals_and_symbols()
    {
        Assert.Equal(2, Utility.GetStoreCulture("USD").NumberFormat.CurrencyDecimalDigits);
        Assert.Equal("$", Utility.GetStoreCulture("USD").NumberFormat.CurrencySymbol);
        Assert.Equal("€", Utility.GetStoreCulture("EUR").NumberFormat.CurrencySymbol);
        Assert.Equal(0, Utility.GetStoreCulture("JPY").NumberFormat.CurrencyDecimalDigits);
    }

    [Fact]
    public void An_unknown_currency_uses_the_invariant_culture_and_leaves_the_cache_alone()
    {
        // The euro culture is fetched first so that the cache holds a known instance; the unknown
        // code must not replace it.
        var euro = Utility.GetStoreCulture("EUR");

        var unknown = Utility.GetStoreCulture("XQZ");

        Assert.Same(CultureInfo.InvariantCulture, unknown);
        Assert.Same(euro, Utility.CachedStoreCulture);
        Assert.Same(euro, Utility.GetStoreCulture("EUR"));
        // The invariant culture has the generic sign ¤ and two decimals, so an unknown code still
        // gives a readable price.
        Assert.Equal("¤ 4.98", Utility.GetCultureFormattedPrice(4.985m, "XQZ"));
    }

    [Fact]
    public void Formatting_a_price_does_not_change_the_cached_culture()
    {
        var culture = Utility.GetStoreCulture("USD");
        var pattern = culture.NumberFormat.CurrencyPositivePattern;

        Utility.GetCultureFormattedPrice(1m, "USD");

        Assert.Equal(pattern, Utility.GetStoreCulture("USD").NumberFormat.CurrencyPositivePattern);
    }

    [Fact]
    public void Currency_codes_match_exactly() =>
        Assert.Same(CultureInfo.InvariantCulture, Utility.GetStoreCulture("usd"));
}
