using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.RemoteConfig;
using QVKit.Rewards;

namespace QVKit.Currency;

/// <summary>
/// One currency's balance: persisted in its variable, started from the remote starting amount for a new player,
/// with the stack of counters that show it (newest on top). Main thread.
/// </summary>
public abstract class BaseCurrencySystem : IRemoteConfigSubscriber, IPreInitializor
{
    private readonly CurrencyType _currency;

    [Serialized]
    private DBInt _currencyDB = new();

    private readonly Stack<CurrencyView> _currencyViewOnTop = new();
    private CurrencyRemoteData _remoteData = new();
    private bool _allowsRuntimeOverride;

    protected BaseCurrencySystem(CurrencyType currency)
    {
        _currency = currency;
    }

    public CurrencyType Currency => _currency;

    /// <summary>The balance before the most recent addition; only in memory.</summary>
    public int LastTotalAmount { get; protected set; }

    public int TotalAmount { get; protected set; }

    public string Topic => $"{_currency}_System";

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    public IReadOnlyCollection<CurrencyView> Counters => _currencyViewOnTop;

    /// <summary>The record the deliveries fill in.</summary>
    internal CurrencyRemoteData RemoteData => _remoteData;

    /// <summary>Replaces the balance variable (tests give their own).</summary>
    public void Inject(DBInt variable) => _currencyDB = variable ?? throw new ArgumentNullException(nameof(variable));

    public void PreInitialize()
    {
        _remoteData = new CurrencyRemoteData { StartingAmount = _currencyDB.GetDefaultValue() };
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _remoteData, this);
    }

    /// <summary>A delivery sets the starting amount; only a player who never stored a balance starts from it.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_remoteData, payload, $"[CurrencySystem] {Topic}"))
        {
            return;
        }
        _allowsRuntimeOverride = _remoteData.AllowsRuntimeOverride;
        _currencyDB.SetDefaultValue(_remoteData.StartingAmount);
        if (!DBManager.IsStored(_currencyDB, _currencyDB.Key))
        {
            _currencyDB.ResetToDefaultValue();
            TotalAmount = _currencyDB.GetValue();
        }
        Log.Info($"{_currency} System: {payload.ToString(Formatting.None)}");
    }

    /// <summary>Reads the balance from its variable.</summary>
    public void LoadState() => TotalAmount = _currencyDB.GetValue();

    public virtual void Add(int value, GameItemSource source)
    {
        LastTotalAmount = TotalAmount;
        TotalAmount += value;
        _currencyDB.SetValue(TotalAmount);
    }

    public virtual void Deduct(int value, CurrencySink sink)
    {
        TotalAmount -= value;
        _currencyDB.SetValue(TotalAmount);
    }

    public void PushView(CurrencyView view) => _currencyViewOnTop.Push(view);

    public void PopView() => _currencyViewOnTop.TryPop(out _);

    public CurrencyView? TopView => _currencyViewOnTop.TryPeek(out var top) ? top : null;
}
