using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.RemoteConfig;
using QVKit.Subscriptions;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Offers;

/// <summary>
/// Base of the offer systems: owns its entries, decides what is on offer, turns entries into card data, answers the
/// cards' purchases, follows its own remote topic and keeps its state in persisted variables. Times are UTC epoch
/// seconds from the injected time source. Main thread.
/// </summary>
public abstract class BaseOfferSystem : IIAPListener, IRemoteConfigSubscriber, IPreInitializor
{
    /// <summary>The topic format, applied to the type's name (so the battle pass's carries "Offer" twice).</summary>
    public const string TopicFormat = "{0}Offer_System";

    [Serialized]
    protected bool _CanShowOffers;

    [Serialized]
    protected int _unlockingLevel;

    [Serialized]
    protected int _autoFullScreenOfferUnlockingLevel;

    [Serialized]
    protected int _autoFullScreenOfferCoolDownDuration;

    [Serialized]
    protected Views _FullScreenOfferView;

    [Serialized]
    protected OfferType _OfferType;

    [Serialized]
    protected int _Priority;

    [Serialized]
    protected IAPOfferData[] _OffersData = [];

    protected bool _AllowsRuntimeOverride;
    protected IAPPurchaseResponseData _responseData = new(true);
    protected BaseOfferSystemRemoteData _defaultData = new();

    private DBLong? _dbAutoFullScreenCoolDownTimer;
    private DBBool? _dbIsFullScreenOfferUnlocked;
    private DBBool? _dbIsOfferUnlocked;

    /// <summary>The registry that holds the system (set when the registry initialises).</summary>
    public IAPOffersSystem? Registry { get; internal set; }

    /// <summary>The highest unlocked level for view; the level service unless a test supplies one.</summary>
    public Func<int>? LevelSource { get; set; }

    /// <summary>The level from which the offer may be shown full screen automatically (tooling).</summary>
    public int UnlockingLevel { get => _autoFullScreenOfferUnlockingLevel; set => _autoFullScreenOfferUnlockingLevel = value; }

    /// <summary>The pause after an automatic full-screen showing, in seconds (tooling).</summary>
    public int CoolDownDuration { get => _autoFullScreenOfferCoolDownDuration; set => _autoFullScreenOfferCoolDownDuration = value; }

    public int Priority => _Priority;

    public OfferType OfferType => _OfferType;

    public bool CanShowOffers => _CanShowOffers;

    public IReadOnlyList<IAPOfferData> OffersData => _OffersData;

    [Serialized]
    private QVKit.Offers.FullScreen.BaseFullScreenOfferButtonConfigs _offerButtonConfigs = new();

    /// <summary>The look of this offer's home button (its column).</summary>
    public QVKit.Offers.FullScreen.BaseFullScreenOfferButtonConfigs OfferButtonConfigs => _offerButtonConfigs;

    /// <summary>Hears that this offer's button may show or that its offers ran out (the home buttons).</summary>
    public QVKit.Offers.FullScreen.IFullScreenOfferButtonListener? ButtonListener { get; set; }

    /// <summary>The full-screen view that shows this offer now, if any.</summary>
    public IIAPFullScreenViewListener? FullScreenViewListener { get; private set; }

    public void SetFullScreenViewListener(IIAPFullScreenViewListener? listener) => FullScreenViewListener = listener;

    /// <summary>The listeners told after a purchase of this offer.</summary>
    public StateSubscription<IIAPOfferPurchased> StateSubscription { get; } = new();

    public string Topic => string.Format(CultureInfo.InvariantCulture, TopicFormat, _OfferType);

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _AllowsRuntimeOverride;

    /// <summary>Whole seconds until the automatic full-screen pause ends; negative once it is over.</summary>
    public int CoolDownTimeLeft => (int)Math.Clamp(AutoFullScreenCoolDownTimer.Value - Now, int.MinValue, int.MaxValue);

    protected static long Now => TimeUtility.CurrentEpochTime();

    protected static bool IsPayer => Configs.SystemConfigs.UserDecisionSystem.IsPayer;

    protected int MaxUnlockedLevelForView => LevelSource?.Invoke() ?? Configs.SystemConfigs.LevelSystem.MaxUnlockedLevelForView;

    private DBLong AutoFullScreenCoolDownTimer => _dbAutoFullScreenCoolDownTimer ??= LongVariable("AutoFullScreenCoolDownTimer");

    private DBBool IsFullScreenOfferUnlockedFlag => _dbIsFullScreenOfferUnlocked ??= BoolVariable("IsFullScreenOfferUnlocked");

    private DBBool IsOfferUnlockedFlag => _dbIsOfferUnlocked ??= BoolVariable("IsOfferUnlocked");

    /// <summary>A persisted value of this offer, saved with the player's state under the offer's own key.</summary>
    protected DBLong LongVariable(string name) => new(VariableKey(name), DBCollection.UserState);

    protected DBInt IntVariable(string name) => new(VariableKey(name), DBCollection.UserState);

    protected DBBool BoolVariable(string name) => new(VariableKey(name), DBCollection.UserState);

    private string VariableKey(string name) => $"Offer{_OfferType}{name}";

    public void PreInitialize() => Configs.SystemConfigs.RemoteConfigSystem.Subscribe(this);

    public virtual bool IsUnlocked()
    {
        if (MaxUnlockedLevelForView >= _unlockingLevel && !IsOfferUnlockedFlag.Value)
        {
            IsOfferUnlockedFlag.SetValue(true);
        }
        return IsOfferUnlockedFlag.Value;
    }

    public virtual int LifeDeductionOfferPriority => 100;

    public virtual int LevelFailOfferPriority => 100;

    /// <summary>Reads the persisted state again (after a cloud restore too) and forgets the purchase listeners.</summary>
    public virtual void Initialize()
    {
        _responseData = new IAPPurchaseResponseData(true);
        StateSubscription.ClearAll();
        AutoFullScreenCoolDownTimer.Refresh();
        IsFullScreenOfferUnlockedFlag.Refresh();
        IsOfferUnlockedFlag.Refresh();
    }

    public virtual List<BaseIAPViewData>? GetLevelFailOffers() => null;

    public virtual List<BaseIAPViewData>? GetLifeDeductionOffers() => null;

    public abstract List<BaseIAPViewData> GetCurrentAvailableOffers();

    public abstract bool HasAvailableOffers();

    public virtual void AutoFullScreenOfferShown() => AutoFullScreenCoolDownTimer.SetValue(Now + _autoFullScreenOfferCoolDownDuration);

    public virtual bool IsFullScreenOfferUnlocked()
    {
        if (MaxUnlockedLevelForView < _autoFullScreenOfferUnlockingLevel)
        {
            return false;
        }
        if (!IsPayer && !IsFullScreenOfferUnlockedFlag.Value)
        {
            IsFullScreenOfferUnlockedFlag.SetValue(true);
            ResetOffer();
        }
        return true;
    }

    public virtual void ResetOffer()
    {
    }

    public virtual bool CanAutoShowFullScreenOffer() => IsFullScreenOfferUnlocked() && CoolDownTimeLeft <= 0 && HasAvailableOffers();

    public virtual FullScreenOfferData GetFullScreenOffer() => new(OfferType.None, Views.MainMenu);

    /// <summary>The answer of the systems that can be shown full screen.</summary>
    protected FullScreenOfferData OwnFullScreenOffer() => new(_OfferType, _FullScreenOfferView);

    public virtual IAPOfferData? OfferData() => _OffersData.Length > 0 ? _OffersData[0] : null;

    public virtual IAPOfferButtonData GetOfferButtonData() => new(this);

    public virtual IAPOfferButtonViewData GetOfferButtonViewData() => ButtonViewData(OfferData(), 0);

    protected static IAPOfferButtonViewData ButtonViewData(IAPOfferData? entry, long endTime) =>
        new(entry?.IAPData.IAPProduct.AndroidProductId ?? string.Empty, endTime, entry?.OfferTagData.DiscountPercentage ?? 0);

    public virtual void LevelComplete()
    {
    }

    public virtual IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context) => _responseData;

    public virtual void PurchaseFailed()
    {
    }

    public virtual void PurchaseProcessed()
    {
    }

    /// <summary>The answer that restarts the card on entry 0 with a new wait.</summary>
    protected IAPPurchaseResponseData FirstEntryAnswer(int timeLeft, int limitLeft) =>
        _OffersData.Length > 0 ? new IAPPurchaseResponseData(CardData(_OffersData[0], timeLeft, limitLeft), true) : _responseData;

    /// <summary>The hidden card's answer: nothing more on offer here.</summary>
    protected static IAPPurchaseResponseData Hidden => new(false);

    /// <summary>Tells every purchase listener, over a snapshot, so that one may leave while it is told.</summary>
    public void NotifyIAPPurchase()
    {
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            listener.IAPOfferPurchased();
        }
    }

    /// <summary>A card of an entry, answered by this system.</summary>
    protected BaseIAPViewData CardData(IAPOfferData entry, int timeLeft, int limitLeft, bool fullScreen = false) =>
        new(entry.IAPData, this, fullScreen ? entry.IAPFullScreenViewConfigs : entry.IAPCardViewConfigs, entry.OfferTagData, timeLeft, limitLeft);

    /// <summary>Fills <paramref name="list"/> with one card per entry, in entry order.</summary>
    protected List<BaseIAPViewData> EveryEntry(List<BaseIAPViewData> list, Func<int> timeLeft, int limitLeft)
    {
        list.Clear();
        foreach (var entry in _OffersData)
        {
            list.Add(CardData(entry, timeLeft(), limitLeft));
        }
        return list;
    }

    /// <summary>The position of the first entry with that id, or -1.</summary>
    protected int IndexOfOffer(int offerId) => Array.FindIndex(_OffersData, e => e.OfferID == offerId);

    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (payload is JObject)
        {
            BeforePopulate();
        }
        if (PayloadReader.Populate(RemoteRecord, payload, $"[{GetType().Name}] {Topic}"))
        {
            ReadRemoteData(payload);
        }
    }

    /// <summary>Prepares the record for a payload (a list the payload replaces rather than extends).</summary>
    protected virtual void BeforePopulate()
    {
    }

    /// <summary>The record this system's payloads are read over.</summary>
    protected virtual BaseOfferSystemRemoteData RemoteRecord => _defaultData;

    /// <summary>Takes the base fields from the record just populated, then its reward replacement and the log line.</summary>
    protected virtual void ReadRemoteData(JToken payload)
    {
        TakeBaseFields(RemoteRecord, unlockingLevel: true);
        UpdateOfferRewards(RemoteRecord.OffersRemoteData);
        LogPayload(payload);
    }

    protected void TakeBaseFields(BaseOfferSystemRemoteData data, bool unlockingLevel)
    {
        _AllowsRuntimeOverride = data.AllowsRuntimeOverride;
        _CanShowOffers = data.CanShowOffers;
        if (unlockingLevel)
        {
            _unlockingLevel = data.UnlockingLevel;
        }
        _autoFullScreenOfferUnlockingLevel = data.AutoFullScreenOfferUnlockingLevel;
        _autoFullScreenOfferCoolDownDuration = data.AutoFullScreenOfferCoolDownDuration;
    }

    protected void LogPayload(JToken payload) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, TopicFormat + " {1}", _OfferType, payload.ToString(Formatting.None)));

    /// <summary>Replaces the rewards of the entries the list names; an entry whose names do not all parse keeps its own.</summary>
    public void UpdateOfferRewards(List<OffersRemoteData>? offers)
    {
        if (offers is not { Count: > 0 })
        {
            return;
        }
        var byId = new Dictionary<int, IAPData>();
        foreach (var entry in _OffersData)
        {
            byId[entry.OfferID] = entry.IAPData;
        }
        foreach (var offer in offers)
        {
            if (offer is not null && byId.TryGetValue(offer.ID, out var data) && offer.ParseRewards(out var rewards))
            {
                data.SetRewards(rewards);
            }
        }
    }

    /// <summary>The topic and the JSON of the default record.</summary>
    public KeyValuePair<string, object> GetDefaultValues()
    {
        InitializeDefaultValues();
        return new(Topic, JsonConvert.SerializeObject(RemoteRecord));
    }

    protected virtual void InitializeDefaultValues() => _defaultData = FillBase(new BaseOfferSystemRemoteData());

    /// <summary>The asset's base fields on a new record.</summary>
    protected T FillBase<T>(T data) where T : BaseOfferSystemRemoteData
    {
        data.CanShowOffers = _CanShowOffers;
        data.UnlockingLevel = _unlockingLevel;
        data.AutoFullScreenOfferUnlockingLevel = _autoFullScreenOfferUnlockingLevel;
        data.AutoFullScreenOfferCoolDownDuration = _autoFullScreenOfferCoolDownDuration;
        data.OffersRemoteData = [];
        return data;
    }

    /// <summary>Why the asset cannot stand (an entry naming what does not exist), or null; the registry refuses it at load.</summary>
    public virtual string? Validate() => null;
}
