namespace QVKit.Analytics;

/// <summary>Money paid: the ISO currency code and the amount in the currency's minor units.</summary>
public sealed class RealCurrency(string type, float amount)
{
    /// <summary>Minor-unit digits of the currencies that do not use two.</summary>
    private static readonly Dictionary<string, int> _minorDigits = new(StringComparer.OrdinalIgnoreCase)
    {
        ["BIF"] = 0, ["CLP"] = 0, ["DJF"] = 0, ["GNF"] = 0, ["ISK"] = 0, ["JPY"] = 0, ["KMF"] = 0, ["KRW"] = 0, ["PYG"] = 0,
        ["RWF"] = 0, ["UGX"] = 0, ["UYI"] = 0, ["VND"] = 0, ["VUV"] = 0, ["XAF"] = 0, ["XOF"] = 0, ["XPF"] = 0,
        ["BHD"] = 3, ["IQD"] = 3, ["JOD"] = 3, ["KWD"] = 3, ["LYD"] = 3, ["OMR"] = 3, ["TND"] = 3,
    };

    public int realCurrencyAmount = ConvertCurrency(type, amount);
    public string realCurrencyType = type;

    /// <summary>
    /// The amount in minor units, rounded half to even; a code not in the table counts two digits. A product too
    /// large for an int gives <see cref="int.MinValue"/>, as an infinite one does.
    /// </summary>
    public static int ConvertCurrency(string code, float value)
    {
        var digits = _minorDigits.TryGetValue(code, out var known) ? known : 2;
        var scale = (int)MathF.Pow(10f, digits);
        var product = Math.Round((double)(value * scale), MidpointRounding.ToEven);
        return double.IsFinite(product) && product is >= int.MinValue and <= int.MaxValue ? (int)product : int.MinValue;
    }
}
