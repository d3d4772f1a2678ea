using System.Globalization;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Reload;
using QVKit.RemoteConfig;

namespace QVKit.StateSaving;

/// <summary>
/// The cloud save: copies the synced collections of persisted variables (<see cref="DBCollection.UserState"/>,
/// <see cref="DBCollection.IAPRecords"/>, <see cref="DBCollection.Others"/>) to one cloud document each after level
/// completions and purchase-record changes, compares them with the cloud at every start and takes the cloud state when
/// the device is behind. The policy lives here; a transport reads, writes and deletes the documents. Nothing is saved
/// before this run has compared its state with the cloud, nor while a restore is pending.
/// </summary>
/// <remarks>
/// Main thread: every step after an await that touches persisted variables, analytics or callbacks resumes on the
/// game thread (the runtime's synchronisation context); only the save queue is shared with other threads, under
/// <see cref="_saveLock"/>.
/// </remarks>
public abstract partial class StateSavingSystem : IStateSavingSystem
{
    public const string RemoteKey = "StateSaving_System";
    public const string ForceSyncKey = "ForceSync";
    public const string ForcePushKey = "ForcePush";

    [Serialized]
    protected int _StartSavingFromLevel = 20;

    [Serialized]
    protected int _SaveAfterEveryLevel = 1;

    [Serialized]
    protected DBInt? _dbUserStateLastSavingLevel;

    [Serialized]
    protected DBInt? _dbCurrentLevel;

    [Serialized]
    protected bool _EnableStateSaving = true;

    [Serialized]
    protected bool _EnableLogs;

    [Serialized]
    protected int _CheckConnectionAfterSeconds = 5;

    [Serialized]
    protected bool _IsFullSaveEnabled;

    [Serialized]
    protected int _FullSaveAfterLevels = 5;

    [Serialized]
    protected int _FullSaveRequiredAfterHours = 6;

    [Serialized]
    protected DBString? _DbStateSavingProgressInfo;

    private StateSavingRemoteData _defaultData = new();

    protected StateSavingProgressInfo? _infoStatus;
    protected bool _isInitialFetchCompleted;
    protected bool _sendForceSync;
    protected bool _sendForcePush;

    /// <summary>The synced collections, in the order saves, fetches and imports walk them.</summary>
    protected static readonly DBCollection[] _collections = [DBCollection.UserState, DBCollection.IAPRecords, DBCollection.Others];

    /// <summary>A newer cloud state is being restored while the game runs; a reload is pending.</summary>
    public bool IsRestoreRequired { get; set; }

    /// <summary>The write gate of every persisted variable's <c>SetValue</c>; closed after a restore in play until the reload.</summary>
    public bool CanWriteDBVariables { get; set; } = true;

    public abstract bool IsEnabled { get; }

    /// <summary>True until a fetch of this run has completed the initial synchronisation.</summary>
    public bool IsFetchRequired => !_isInitialFetchCompleted;

    public abstract bool IsClientOnline { get; }

    public bool IsFetchingInProgress => _fetchingTask is { IsCompleted: false };

    public bool IsSavingInProgress
    {
        get
        {
            lock (_saveLock)
            {
                return _savingTask is { IsCompleted: false };
            }
        }
    }

    public bool IsDeletionInProgress => _deletingTask is { IsCompleted: false };

    public bool IsSyncInProgress => IsFetchingInProgress || IsSavingInProgress;

    public bool IsGameReloadRequired => IsEnabled && (IsFetchRequired || IsRestoreRequired);

    /// <summary>
    /// The store's question before it starts an in-app purchase: while this holds, the player's state is not yet
    /// compared with the cloud (or a restore is pending), so a purchase is refused with a toast that the state syncs.
    /// </summary>
    public bool RefusesPurchases => IsEnabled && (IsFetchRequired || IsRestoreRequired);

    /// <summary>The progress record (after the first preparation).</summary>
    public StateSavingProgressInfo? ProgressInfo => _infoStatus;

    public int StartSavingFromLevel => _StartSavingFromLevel;

    public int SaveAfterEveryLevel => _SaveAfterEveryLevel;

    public bool IsFullSaveEnabled => _IsFullSaveEnabled;

    public int CheckConnectionAfterSeconds => _CheckConnectionAfterSeconds;

    /// <summary>The variable whose key names the cloud member the sync decision compares.</summary>
    protected DBInt CurrentLevelVariable => _dbCurrentLevel ?? throw new InvalidOperationException("[StateSavingSystem] The asset names no current-level variable.");

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(RemoteKey, string.Empty)];

    void IModule.Initialize() => Initialize();

    void IModule.LoadGame()
    {
    }

    void IModule.LoadHomeView(LoadHomeContextType contextType)
    {
    }

    void IModule.LevelStart()
    {
    }

    void IModule.LevelComplete() => SaveUserState();

    void IModule.LevelFail()
    {
    }

    void IModule.RestartLevel()
    {
    }

    void IModule.UnloadLevel()
    {
    }

    void IReload.Uninitialize() => Uninitialize();

    /// <summary>The asset's tuning as the topic's default payload, then the subscription.</summary>
    public void PreInitialize()
    {
        InitializeDefaultValues();
        Configs.SystemConfigs.RemoteConfigSystem.Register(RemoteKey, _defaultData, this);
    }

    public void InitializeDefaultValues() => _defaultData = new StateSavingRemoteData
    {
        IsEnabled = _EnableStateSaving,
        StartSavingAfterLevel = _StartSavingFromLevel,
        SaveAfterEveryLevel = _SaveAfterEveryLevel,
        IsFullSaveEnabled = _IsFullSaveEnabled,
        FullSaveAfterLevels = _FullSaveAfterLevels,
        FullSaveRequiredAfterHours = _FullSaveRequiredAfterHours,
    };

    /// <summary>Every delivery overwrites the six tuning values, also during play; a bad value keeps its key's current one.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, "[StateSavingSystem] " + RemoteKey))
        {
            return;
        }
        _EnableStateSaving = _defaultData.IsEnabled;
        _StartSavingFromLevel = _defaultData.StartSavingAfterLevel;
        _SaveAfterEveryLevel = _defaultData.SaveAfterEveryLevel;
        _IsFullSaveEnabled = _defaultData.IsFullSaveEnabled;
        _FullSaveAfterLevels = _defaultData.FullSaveAfterLevels;
        _FullSaveRequiredAfterHours = _defaultData.FullSaveRequiredAfterHours;
        Log.Info("STATE SAVING PAYLOAD" + payload.ToString(Formatting.None));
    }

    /// <summary>The first call prepares the transport; later calls do nothing.</summary>
    public abstract void Initialize();

    public void Uninitialize()
    {
        IsRestoreRequired = false;
        CanWriteDBVariables = true;
    }

    /// <summary>The preparation both transports share: flags, the reloader's set and the progress record.</summary>
    protected void PrepareCommon()
    {
        IsRestoreRequired = false;
        CanWriteDBVariables = true;
        Configs.SystemConfigs.ApplicationReloaderSystem.ReloadSubscription.Subscribe(this);
        var record = _DbStateSavingProgressInfo ?? throw new InvalidOperationException("[StateSavingSystem] The asset names no progress record variable.");
        _infoStatus = StateSavingProgressInfo.Read(record);
    }

    protected void DebugLogInfo(string message)
    {
        if (_EnableLogs)
        {
            Log.Info("<color=#FFA500>📦[StateSavingSystem]</color> <color=#F86C71>" + message + "</color>");
        }
    }

    protected void DebugLogInfo(string format, params object?[] args) => DebugLogInfo(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>The 32-bit remainder with the dividend's sign; a divisor of 0 leaves the dividend.</summary>
    protected static int Remainder(int dividend, int divisor) => divisor == 0 ? dividend : (int)((long)dividend % divisor);
}
