namespace QVKit.Currency;

/// <summary>A currency kind, stored as a 32-bit integer.</summary>
public enum CurrencyType
{
    Cash = 0,
    Coin = 1,
    MetaCurrency = 2,
}
