using Engine.Assets;
using Engine.Logging;
using QVKit.Rewards;
using QVKit.Subscriptions;

namespace QVKit.Currency;

/// <summary>
/// The wallet every caller uses: one balance asset per currency kind (coins, cash, the meta currency; a slot left
/// empty is a kind the game does not use), a listener set of the counters on screen, and the notification after each
/// change. Asking for a kind the wallet does not hold fails with a clear error. Main thread.
/// </summary>
public sealed class CurrencySystem : ICurrencySystem, IPreInitializor
{
    [Serialized]
    private CoinSystem? _coinSystem = new();

    [Serialized]
    private CashSystem? _cashSystem = new();

    [Serialized]
    private MetaCurrency? _metaCurrency = new();

    private readonly StateSubscription<ICurrencyUpdated> _stateSubscription = new();
    private readonly Dictionary<CurrencyType, BaseCurrencySystem> _currencyDict = [];

    /// <summary>The balance assets in use, in slot order.</summary>
    public IEnumerable<BaseCurrencySystem> Currencies => new BaseCurrencySystem?[] { _coinSystem, _cashSystem, _metaCurrency }.OfType<BaseCurrencySystem>();

    public void PreInitialize()
    {
        foreach (var currency in Currencies)
        {
            currency.PreInitialize();
        }
    }

    public void Initialize()
    {
        _stateSubscription.ClearAll();
        _currencyDict.Clear();
        foreach (var currency in Currencies)
        {
            _currencyDict.Add(currency.Currency, currency);
            currency.LoadState();
        }
    }

    /// <summary>The balance asset of a kind.</summary>
    public BaseCurrencySystem Get(CurrencyType kind) =>
        _currencyDict.TryGetValue(kind, out var currency)
            ? currency
            : throw new KeyNotFoundException($"[CurrencySystem] The wallet holds no {kind}; its slot is empty or the wallet is not initialised.");

    public void AddCurrency(CurrencyType kind, int amount, GameItemSource source)
    {
        Get(kind).Add(amount, source);
        Notify(kind);
    }

    public void DeductCurrency(CurrencyType kind, int amount, CurrencySink sink)
    {
        Get(kind).Deduct(amount, sink);
        Notify(kind);
    }

    public void UpdateCurrencyViewOnTop(CurrencyType kind, CurrencyView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Get(kind).PushView(view);
    }

    public void RestorePreviousCurrencyView(CurrencyType kind) => Get(kind).PopView();

    public int GetCurrency(CurrencyType type) => Get(type).TotalAmount;

    public int LastCurrency(CurrencyType kind) => Get(kind).LastTotalAmount;

    public bool HaveSufficientCurrency(CurrencyType kind, int minAmount) => Get(kind).TotalAmount >= minAmount;

    public CurrencyView? CurrencyViewOnTop(CurrencyType kind) => Get(kind).TopView;

    public StateSubscription<ICurrencyUpdated> StateSubscription() => _stateSubscription;

    private void Notify(CurrencyType kind)
    {
        var currency = Get(kind);
        var last = currency.LastTotalAmount;
        var top = currency.TopView;
        _stateSubscription.RefreshSubscribers();
        foreach (var listener in _stateSubscription.Subscribers)
        {
            listener.OnCurrencyUpdated(kind, last, top);
        }
    }
}
