namespace QVKit.Currency;

/// <summary>Cash: a plain balance.</summary>
public sealed class CashSystem : BaseCurrencySystem
{
    public CashSystem()
        : base(CurrencyType.Cash)
    {
    }
}
