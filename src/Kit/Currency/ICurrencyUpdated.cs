using QVKit.Subscriptions;

namespace QVKit.Currency;

/// <summary>Told after every addition or deduction, with the kind's last total and its top counter (or null).</summary>
public interface ICurrencyUpdated : IStateSubscription
{
    void OnCurrencyUpdated(CurrencyType kind, int lastTotalAmount, CurrencyView? currencyViewOnTop);
}
