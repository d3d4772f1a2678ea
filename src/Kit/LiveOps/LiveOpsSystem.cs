using Engine.Assets;
using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.Reload;
using QVKit.Rewards;
using QVKit.Warnings;

namespace QVKit.LiveOps;

/// <summary>
/// The one manager of the live events: keeps them in priority order, initialises them, fans the level flow's reports
/// and the module broadcast out to the events that can take part, and collects their popups, rewards, button actions,
/// notifications, profile rewards, warnings and names. Main thread.
/// </summary>
public sealed partial class LiveOpsSystem : ILiveOpsSystem, ILiveOpsProgress, IReload
{
    [Serialized]
    private int _maxLiveOpsWarningsToShow = 1;

    [Serialized]
    private BaseLiveOpsSystem[] _liveOps = [];

    private Queue<PopupEntry> _popupsQueue = new();
    private Queue<Action> _mainMenuButtonsAnimationQueue = new();
    private Dictionary<LiveOpsType, BaseLiveOpsSystem>? _liveOpsDict;
    private bool _preInitialized;

    /// <summary>The events, in priority order once initialised.</summary>
    public BaseLiveOpsSystem[] LiveOpsSystems
    {
        get => _liveOps;
        set => _liveOps = value ?? [];
    }

    public IReadOnlyList<LiveOpsType> LiveEvents => [.. _liveOps.Select(e => e.LiveOpsType)];

    public int BattlePassCheckPoint => Event(LiveOpsType.BattlePass) is IBattlePassProgress pass ? pass.CurrentTier : 0;

    public float BattlePassBankFillPercentage => Event(LiveOpsType.BattlePass) is IBattlePassProgress pass ? pass.BankFillPercentage : 0f;

    public int BattlePassProgressEarned => Event(LiveOpsType.BattlePass)?.ProgressEarned ?? 0;

    public bool IsPiggyBankRunning => Event(LiveOpsType.PiggyBank) is { } piggy && piggy.IsUnlocked();

    public bool IsPiggyBankUnlocked => Event(LiveOpsType.PiggyBank)?.IsUnlocked() ?? false;

    public int PiggyCoinsPerLevel => Event(LiveOpsType.PiggyBank) is IPiggyBankProgress piggy ? piggy.CoinsPerLevel : 0;

    public bool PiggyCanAddCoins => Event(LiveOpsType.PiggyBank) is IPiggyBankProgress piggy && piggy.CanAddCoins;

    private static SystemConfig Registry => Configs.SystemConfigs;

    /// <summary>The event of that kind once initialised, else null.</summary>
    public BaseLiveOpsSystem? Event(LiveOpsType type) => _liveOpsDict?.GetValueOrDefault(type);

    /// <summary>
    /// Adds an event (development switches, tests). One added after the start-up pass gets its own pre-initialisation
    /// and defaults at once, and one added after <see cref="Initialize"/> is initialised at once, in its place by priority.
    /// The manager holds one event of a kind: one of a kind it holds already takes that one's place, which stops.
    /// </summary>
    public void Register(BaseLiveOpsSystem liveOps)
    {
        ArgumentNullException.ThrowIfNull(liveOps);
        var replacing = false;
        foreach (var replaced in _liveOps.Where(e => e.LiveOpsType == liveOps.LiveOpsType && !ReferenceEquals(e, liveOps)).ToList())
        {
            replacing = true;
            if (_liveOpsDict is not null)
            {
                replaced.Uninitialize();
            }
            if (_preInitialized)
            {
                Registry.RemoteConfigSystem.Unsubscribe(replaced);
            }
            _liveOps = [.. _liveOps.Where(e => !ReferenceEquals(e, replaced))];
        }
        _liveOps = [.. _liveOps.Where(e => !ReferenceEquals(e, liveOps)), liveOps];
        if (_preInitialized)
        {
            // Its own defaults, taken before the subscription hands it the topic's last payload: an event that takes
            // another's place starts from its own settings, not from a payload read in the other's terms.
            var defaults = liveOps.GetDefaultValuesLiveOps();
            liveOps.PreInitialize();
            Registry.RemoteConfigSystem.AddDefaultValues(defaults);
            if (replacing)
            {
                foreach (var (topic, payload) in defaults)
                {
                    liveOps.OnConfigUpdate(topic, Newtonsoft.Json.Linq.JToken.Parse((string)payload));
                }
            }
        }
        if (_liveOpsDict is not null)
        {
            Array.Sort(_liveOps, static (a, b) => a.Priority.CompareTo(b.Priority));
            _liveOpsDict[liveOps.LiveOpsType] = liveOps;
            liveOps.Initialize();
        }
    }

    /// <summary>Every event subscribes to its topic, then all defaults are registered as one table.</summary>
    public void PreInitialize()
    {
        foreach (var liveOps in _liveOps)
        {
            liveOps.PreInitialize();
        }
        var defaults = new Dictionary<string, object>();
        foreach (var liveOps in _liveOps)
        {
            foreach (var (topic, payload) in liveOps.GetDefaultValuesLiveOps())
            {
                defaults[topic] = payload;
            }
        }
        Registry.RemoteConfigSystem.AddDefaultValues(defaults);
        _preInitialized = true;
    }

    /// <summary>Module start: events sorted by priority and initialised, profile rewards handed over, reloads followed.</summary>
    public void Initialize()
    {
        _liveOpsDict = [];
        _popupsQueue = new Queue<PopupEntry>();
        _mainMenuButtonsAnimationQueue = new Queue<Action>();
        Array.Sort(_liveOps, static (a, b) => a.Priority.CompareTo(b.Priority));
        foreach (var liveOps in _liveOps)
        {
            _liveOpsDict[liveOps.LiveOpsType] = liveOps;
            liveOps.Initialize();
        }
        Registry.IProfileSystem.InitializeLiveOpsDependentAssets(GetProfileRewards());
        Registry.ApplicationReloaderSystem.ReloadSubscription.Subscribe(this);
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
        if (contextType is LoadHomeContextType.HomeClicked or LoadHomeContextType.LevelFail)
        {
            ResetLiveOps(false);
        }
        foreach (var liveOps in Participating())
        {
            liveOps.HomeLoaded();
        }
    }

    public void RestartLevel() => ResetLiveOps(false);

    public void LoadGame()
    {
    }

    public void LevelStart()
    {
        foreach (var liveOps in Participating())
        {
            liveOps.LevelStarted();
        }
    }

    public void LevelComplete()
    {
    }

    public void LevelFail()
    {
    }

    public void UnloadLevel()
    {
    }

    /// <summary>Before a reload: every event, taking part or not.</summary>
    public void Uninitialize()
    {
        foreach (var liveOps in _liveOps)
        {
            liveOps.Uninitialize();
        }
    }

    public void UpdateProgressAtRisk(int progress)
    {
        foreach (var liveOps in Participating())
        {
            liveOps.UpdateProgressAtRisk(progress);
        }
    }

    public void IncrementProgress()
    {
        foreach (var liveOps in Participating())
        {
            liveOps.UpdateEventProgress();
        }
    }

    public void IncrementProgress(int progress)
    {
        foreach (var liveOps in Participating())
        {
            liveOps.UpdateEventProgress(progress);
        }
    }

    public void ResetProgress() => ResetLiveOps(false);

    public bool CanShowLiveOpsProgressOnLevelComplete() => Participating().Any(static e => e.CanShowProgressOnLevelComplete());

    /// <summary>Each taking part is reset; <paramref name="showProgress"/> changes nothing.</summary>
    public void ResetLiveOps(bool showProgress)
    {
        _ = showProgress;
        foreach (var liveOps in Participating())
        {
            liveOps.ResetEvent();
        }
    }

    public bool CanParticipate(LiveOpsType type) => Event(type)?.CanParticipate() ?? false;

    public string GetLiveOpsName(LiveOpsType type) => Event(type) is { } liveOps ? liveOps.LiveOpsName : type.ToString();

    /// <summary>The participating events' profile items, in event order.</summary>
    public GameRewardState[] GetProfileRewards()
    {
        var rewards = new List<GameRewardState>();
        foreach (var liveOps in Participating())
        {
            if (liveOps.GetProfileRewards() is { Length: > 0 } some)
            {
                rewards.AddRange(some);
            }
        }
        return [.. rewards];
    }

    public void RefreshProfileRewards() => Registry.IProfileSystem.ReInitializeLiveOpsDependencies(GetProfileRewards());

    /// <summary>Each event's own test decides; taking part plays no role.</summary>
    public IReadOnlyList<LiveOpsNotificationData> GetPendingNotifications() =>
        [.. _liveOps.Where(static e => e.CanScheduleNotification()).Select(static e => e.GetNotification())];

    /// <summary>At most the configured number of warnings, the first in event order winning.</summary>
    public IReadOnlyList<WarningData> GetLiveOpsWarning()
    {
        var warnings = new List<WarningData>();
        foreach (var liveOps in _liveOps)
        {
            if (warnings.Count >= _maxLiveOpsWarningsToShow)
            {
                break;
            }
            if (liveOps.CanShowWarning && liveOps.WarningData() is { } data)
            {
                warnings.Add(data);
            }
        }
        return warnings;
    }

    /// <summary>The events that can take part, in order; none before initialisation.</summary>
    private IEnumerable<BaseLiveOpsSystem> Participating()
    {
        if (_liveOpsDict is null)
        {
            yield break;
        }
        foreach (var liveOps in _liveOps)
        {
            if (liveOps.CanParticipate())
            {
                yield return liveOps;
            }
        }
    }
}
