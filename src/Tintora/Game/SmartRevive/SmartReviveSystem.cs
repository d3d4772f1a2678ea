using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace Tintora.SmartRevive;

/// <summary>
/// The smart revive: a remote switch on topic "Smart_Revive" and, while it is on at a board's initialisation, one
/// stuck checker for that board, to which it forwards the board's events. Besides the board, the board's own revive
/// choice and the colour-switching gate read the switch.
/// </summary>
public sealed class SmartReviveSystem : IBoardSmartRevive, IRemoteConfigSubscriber, IPreInitializor
{
    public const string Topic = "Smart_Revive";

    [Serialized]
    private bool _isSmartReviveEnabled;

    [Serialized]
    private bool _allowsRuntimeOverride;

    [Serialized]
    private StuckCheckerConfigs _stuckCheckerConfigs = new();

    private SmartReviveRemoteData _defaultData = new();
    private IStuckChecker? _stuckChecker;

    public bool IsSmartReviveEnabled => _isSmartReviveEnabled;

    public StuckCheckerConfigs StuckCheckerConfigs => _stuckCheckerConfigs;

    /// <summary>The checker of the current board; none while the switch was off at its initialisation.</summary>
    public IStuckChecker? StuckChecker => _stuckChecker;

    /// <summary>Where the checkers' jobs run: the thread pool in the game; tests give their own.</summary>
    public IStuckJobScheduler Scheduler { get; set; } = ThreadPoolStuckJobScheduler.Instance;

    /// <summary>The clock of the checkers' deadlines.</summary>
    public StuckTimestamps Clock { get; set; } = StuckTimestamps.Stopwatch;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

    /// <summary>Drops the checker; the next board initialisation makes one when the switch is on.</summary>
    public void PreInitialize()
    {
        _stuckChecker = null;
        _defaultData = new SmartReviveRemoteData { IsSmartReviveEnabled = _isSmartReviveEnabled };
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    /// <summary>A new switch takes effect at the next board initialisation.</summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[SmartRevive] {Topic}"))
        {
            return;
        }
        _isSmartReviveEnabled = _defaultData.IsSmartReviveEnabled;
        _allowsRuntimeOverride = _defaultData.AllowsRuntimeOverride;
        Log.Debug($"[SmartRevive] Remote config updated: {payload.ToString(Formatting.None)}");
    }

    public void OnBoardInitialised(IStuckCheckerHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _stuckChecker = _isSmartReviveEnabled ? new StuckCheckerSystem(handler, _stuckCheckerConfigs, Scheduler, Clock) : null;
        // The first board of the process compiles the checker's paths on a worker while it enters, not in its first verdicts.
        if (_stuckChecker is not null && Scheduler is ThreadPoolStuckJobScheduler)
        {
            _ = StuckWarmUp.StartOnce(Scheduler, _stuckCheckerConfigs);
        }
    }

    public void OnLevelLoaded() => _stuckChecker?.OnLevelLoaded();

    public void OnLevelStopped() => _stuckChecker?.OnLevelStopped();

    public void OnBoardStateChanged() => _stuckChecker?.OnStateChanged();
}
