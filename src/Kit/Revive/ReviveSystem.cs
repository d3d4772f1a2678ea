using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Currency;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.RemoteConfig;

namespace QVKit.Revive;

/// <summary>
/// The revive offer: a level is never failed at once; its caller asks here, the level pauses and the revive screen
/// offers a second chance (free on early levels and for the first revives of the game, for coins at a price that rises
/// within an attempt, for a rewarded advertisement a few times an attempt). Only a refusal fails the level. Tuned by
/// the "Revive_Configs" topic; adds the attempt's revive counts to the level's analytics. Main thread.
/// </summary>
public sealed partial class ReviveSystem : IModule, IPreInitializor, IRemoteConfigSubscriber, IReviveSystemEditor
{
    public const string Topic = "Revive_Configs";

    [Serialized]
    private ReviveData _nonPayerReviveData = new();

    [Serialized]
    private ReviveData _payerReviveData = new();

    [Serialized]
    private DBInt? _revivesUsedDB;

    [Serialized]
    private DBInt? _dbFreeRevivesUsed;

    [Serialized]
    private DBBool? _freeReviveAvailed;

    [Serialized]
    private DBInt? _reviveOnCoinsCountDB;

    [Serialized]
    private CurrencyType _currencyType = CurrencyType.Coin;

    private ReviveType _reviveType = ReviveType.None;
    private bool _isInitialized;
    private bool _allowsRuntimeOverride;
    private ReviveLevel? _reviveLevel;
    private ILevelSystem? _levelSystem;
    private ReviveRemoteData _defaultData = new();
    private int _adRevivesUsed;
    private int _freeRevivesUsed;
    private int _coinRevivesUsed;
    private int _reviveOnCoinsCount;
    private int _reviveOnRewardedAdCount;

    // The coins paid in the current offer and the ladder step before it, kept until the next offer in case the revive
    // turns out to change nothing.
    private PaidCoinRevive? _paidCoinRevive;

    /// <summary>The free revive used in the open offer, with whether one had been used before it; none otherwise.</summary>
    private bool? _usedFreeRevive;

    public CurrencyType CurrencyType
    {
        get => _currencyType;
        set => _currencyType = value;
    }

    public ReviveData NonPayerReviveData
    {
        get => _nonPayerReviveData;
        set => _nonPayerReviveData = Checked(value);
    }

    public ReviveData PayerReviveData
    {
        get => _payerReviveData;
        set => _payerReviveData = Checked(value);
    }

    /// <summary>The reason of the offer on screen, or of the last one; <see cref="ReviveType.None"/> before any.</summary>
    public ReviveType ReviveType => _reviveType;

    /// <summary>The same reason, under the name the failed-level analytics read.</summary>
    public ReviveType CurrentReviveType => _reviveType;

    /// <summary>The tuning of the player's segment, chosen again at every read.</summary>
    public ReviveData ActiveReviveData =>
        Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? _nonPayerReviveData : _payerReviveData;

    /// <summary>The companion that opens the screen and answers the caller; made at pre-initialisation.</summary>
    public ReviveLevel ReviveLevel => _reviveLevel ?? throw NotReady();

    /// <summary>Advertisement revives in this attempt.</summary>
    public int AdRevivesUsed => _adRevivesUsed;

    /// <summary>Free revives over the whole game.</summary>
    public int FreeRevivesUsed => _freeRevivesUsed;

    /// <summary>The index into the price list of the next coin revive.</summary>
    public int CoinRevivesUsed => _coinRevivesUsed;

    /// <summary>Coin and advertisement revives of the level being played, for its analytics.</summary>
    public int ReviveOnCoinsCount => _reviveOnCoinsCount;

    public int ReviveOnRewardedAdCount => _reviveOnRewardedAdCount;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    private DBInt RevivesUsedDB => _revivesUsedDB ??= new DBInt("ReviveAdRevivesUsed", DBCollection.Local, 0);

    private DBInt FreeRevivesUsedDB => _dbFreeRevivesUsed ??= new DBInt("ReviveFreeRevivesUsed", DBCollection.UserState, 0);

    private DBBool FreeReviveAvailedDB => _freeReviveAvailed ??= new DBBool("ReviveFreeReviveAvailed", DBCollection.UserState, false);

    private DBInt ReviveOnCoinsCountDB => _reviveOnCoinsCountDB ??= new DBInt("ReviveCoinRevivesUsed", DBCollection.Local, 0);

    internal ILevelSystem Levels => _levelSystem ?? Configs.SystemConfigs.LevelSystem;

    /// <summary>Once per process (a second pass is ignored): counters reset, the companion made, the topic's default registered and joined.</summary>
    public void PreInitialize()
    {
        if (_isInitialized)
        {
            return;
        }
        _isInitialized = true;
        _nonPayerReviveData = Checked(_nonPayerReviveData);
        _payerReviveData = Checked(_payerReviveData);
        ResetState();
        _reviveLevel = new ReviveLevel(this);
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        _defaultData = new ReviveRemoteData { NonPayerReviveData = _nonPayerReviveData.Clone(), PayerReviveData = _payerReviveData.Clone() };
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    /// <summary>A delivery: read over the record (bad values keep theirs), then both segments take the result.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[ReviveSystem] {Topic}", RevivePayloadCheck.Check))
        {
            return;
        }
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        _nonPayerReviveData = _defaultData.NonPayerReviveData.Clone();
        _payerReviveData = _defaultData.PayerReviveData.Clone();
        Log.Debug("Revive System: " + payload.ToString(Formatting.None));
    }

    public void Initialize()
    {
        _freeRevivesUsed = FreeRevivesUsedDB.Value;
        Configs.SystemConfigs.AnalyticsSystem.Providers.Subscribe(this);
    }

    /// <summary>An offer still open when a level loads is closed unanswered, so the next one can open.</summary>
    public void LoadGame() => _reviveLevel?.Abandon();

    public void LoadHomeView(LoadHomeContextType contextType)
    {
        _reviveLevel?.Abandon();
        ResetState();
        ResetLevelCounts();
    }

    public void LevelStart() => ResetLevelCounts();

    public void LevelComplete() => ResetState();

    public void LevelFail() => ResetState();

    public void RestartLevel()
    {
        _reviveLevel?.Abandon();
        ResetState();
    }

    public void UnloadLevel() => _reviveLevel?.Abandon();

    /// <summary>A new attempt: the advertisement limit and the price ladder start again.</summary>
    private void ResetState()
    {
        _paidCoinRevive = null;
        _usedFreeRevive = null;
        _adRevivesUsed = 0;
        _coinRevivesUsed = 0;
        RevivesUsedDB.SetValue(0);
        ReviveOnCoinsCountDB.SetValue(0);
    }

    private void ResetLevelCounts()
    {
        _reviveOnCoinsCount = 0;
        _reviveOnRewardedAdCount = 0;
    }

    /// <summary>A record without a usable price list would make every coin offer fail; it takes the built-in prices instead.</summary>
    private static ReviveData Checked(ReviveData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (RevivePayloadCheck.CheckCost(data.Cost) is { } problem)
        {
            Log.Error($"[ReviveSystem] The revive tuning's Cost {problem}; the default prices {string.Join(", ", new ReviveData().Cost)} are used.");
            data.Cost = new ReviveData().Cost;
        }
        data.RewardedAdConfig ??= new Ads.RewardedAdConfig();
        data.RewardedAdConfig.Eligibility ??= new Ads.RewardedAdEligibility();
        return data;
    }

    private readonly record struct PaidCoinRevive(int Cost, int LadderIndex);

    private static InvalidOperationException NotReady() =>
        new("[ReviveSystem] The revive system has not been pre-initialised.");
}
