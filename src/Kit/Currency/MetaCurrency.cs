namespace QVKit.Currency;

/// <summary>The meta layer's currency: a plain balance.</summary>
public sealed class MetaCurrency : BaseCurrencySystem
{
    public MetaCurrency()
        : base(CurrencyType.MetaCurrency)
    {
    }
}
