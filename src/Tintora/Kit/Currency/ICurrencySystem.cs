namespace QVKit.Currency;

/// <summary>The wallet.</summary>
public interface ICurrencySystem
{
    /// <summary>Empties the currency listener set and builds the currency table.</summary>
    void Initialize();

    /// <summary>The current amount of a currency; no side effect.</summary>
    int GetCurrency(CurrencyType type);
}
