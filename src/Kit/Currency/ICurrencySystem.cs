using QVKit.Rewards;
using QVKit.Subscriptions;

namespace QVKit.Currency;

/// <summary>The wallet: one balance per currency kind, and the counters on screen that show them. Main thread.</summary>
public interface ICurrencySystem
{
    /// <summary>Empties the currency listener set and builds the currency table, loading every balance.</summary>
    void Initialize();

    /// <summary>Adds and notifies; the balance before the addition becomes the last total.</summary>
    void AddCurrency(CurrencyType kind, int amount, GameItemSource source);

    /// <summary>Pushes a counter as the kind's top counter.</summary>
    void UpdateCurrencyViewOnTop(CurrencyType kind, CurrencyView view);

    /// <summary>Pops the kind's top counter; nothing when there is none.</summary>
    void RestorePreviousCurrencyView(CurrencyType kind);

    /// <summary>Deducts and notifies; the balance is not tested (callers ask <see cref="HaveSufficientCurrency"/> first).</summary>
    void DeductCurrency(CurrencyType kind, int amount, CurrencySink sink);

    /// <summary>The current amount of a currency; no side effect.</summary>
    int GetCurrency(CurrencyType type);

    /// <summary>The balance before the latest addition (0 after launch).</summary>
    int LastCurrency(CurrencyType kind);

    bool HaveSufficientCurrency(CurrencyType kind, int minAmount);

    CurrencyView? CurrencyViewOnTop(CurrencyType kind);

    StateSubscription<ICurrencyUpdated> StateSubscription();
}
