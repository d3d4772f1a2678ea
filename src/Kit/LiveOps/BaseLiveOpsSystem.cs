using Engine.Assets;
using Engine.Logging;
using QVKit.Clock;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.StateMachine;
using QVKit.UIView;
using QVKit.Utils;
using QVKit.Warnings;

namespace QVKit.LiveOps;

/// <summary>
/// One live event: an enum-keyed machine of persisted states moved by the kit clock, with an unlock level, a remote
/// topic "{kind}_System", a window (<see cref="_StartTime"/> to <see cref="_EndTime"/>), the progress of the last level,
/// a menu button and notification and warning records. Each event supplies its states and the abstract operations;
/// the manager <see cref="LiveOpsSystem"/> drives it. Main thread.
/// </summary>
public abstract partial class BaseLiveOpsSystem : StateManager<LiveOpsStates>, IBaseLiveOps, IBaseLiveOpsSystemEditor, IPreInitializor
{
    [Serialized]
    protected LiveOpsType _LiveOpsType;

    [Serialized]
    protected BaseLiveOpsConfigs? _LiveOpsConfigs;

    [Serialized]
    protected BaseLiveOpsTextsData? _LiveOpsTextsData;

    /// <summary>The current state's key.</summary>
    [Serialized]
    protected DBInt? _DbState;

    /// <summary>The latched unlock flag.</summary>
    [Serialized]
    protected DBBool? _dbIsUnlocked;

    private int _progressAtRisk;
    private bool _isEnabled = true;
    private StateTimer? _stateTimer;

    protected IUISystem? _UISystem;
    protected IBaseLiveOpsButtonListener? _ButtonListener;

    /// <summary>Run by an event when a sequence of its views closes; the framework leaves it unset.</summary>
    protected Action? _OnClose;

    protected DateTime _StartTime;
    protected DateTime _EndTime;
    protected int _ProgressEarned;

    public virtual LiveOpsType LiveOpsType => _LiveOpsType;

    public virtual BaseLiveOpsConfigs LiveOpsConfigs =>
        _LiveOpsConfigs ?? throw new InvalidOperationException($"[LiveOps] {_LiveOpsType} has no settings asset.");

    public virtual BaseLiveOpsTextsData? LiveOpsTextsData { get => _LiveOpsTextsData; set => _LiveOpsTextsData = value; }

    public virtual int UnlockingLevel { get => LiveOpsConfigs.UnlockingLevel; set => ((IBaseLiveOpsConfigEditor)LiveOpsConfigs).UnlockingLevel = value; }

    public int Priority => LiveOpsConfigs.Priority;

    public int ProgressEarned => _ProgressEarned;

    public int ProgressAtRisk => _progressAtRisk;

    public bool CanAlwaysShowLockedButton => LiveOpsConfigs.CanAlwaysShowLockedButton;

    /// <summary>The button registered with the event, if any.</summary>
    public IBaseLiveOpsButtonListener? ButtonListener => _ButtonListener;

    public LiveOpsStates? CurrentStateKey => _CurrentState?.State;

    /// <summary>Whole seconds to the window's end, truncated toward zero; negative once it has passed.</summary>
    public virtual int RemainingTime => (int)(_EndTime - TimeUtility.TimeUtcNow).TotalSeconds;

    /// <summary>The event's display name; each event gives its own.</summary>
    public virtual string LiveOpsName => string.Empty;

    public virtual bool IsEnabled => _isEnabled;

    public bool IsUnavailable => Is(LiveOpsStates.Unavailable);

    public bool IsAvailable => Is(LiveOpsStates.Available);

    public bool IsInProgress => Is(LiveOpsStates.InProgress);

    public bool IsInCoolDownState => Is(LiveOpsStates.CoolDown);

    public bool IsFinished => Is(LiveOpsStates.Finish);

    public bool IsInRewardState => Is(LiveOpsStates.Reward);

    public bool IsInPreState => Is(LiveOpsStates.PreState);

    public bool IsDisabled => _CurrentState is not null && _CurrentState.State == LiveOpsStates.Disabled;

    protected DBInt StateDB => _DbState ??= new DBInt($"{_LiveOpsType}State", DBCollection.UserState);

    protected DBBool UnlockedDB => _dbIsUnlocked ??= new DBBool($"{_LiveOpsType}IsUnlocked", DBCollection.UserState);

    protected static SystemConfig Registry => Configs.SystemConfigs;

    private bool Is(LiveOpsStates key) => _CurrentState is not null && _CurrentState.State == key;

    /// <summary>
    /// Once per game start or reload: the state table, the UI service, the enabled flag, the stored state (not written),
    /// the event's own fields, then entry into the current state, which re-arms a timed state.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _UISystem = Registry.UISystem;
        _isEnabled = LiveOpsConfigs.IsEnabled;
        InitializeStates();
        InitializeVariables();
        _CurrentState?.EnterState();
    }

    /// <summary>Stores the key first, then exits the current state and enters the keyed one; the same key exits and re-enters.</summary>
    public override void TransitionToState(LiveOpsStates key)
    {
        StateDB.SetValue((int)key);
        base.TransitionToState(key);
    }

    /// <summary>Switches to the keyed state without entering it; the current key changes and writes nothing.</summary>
    public void SetStateWithoutEnter(LiveOpsStates key)
    {
        if (_CurrentState is not null && _CurrentState.State == key)
        {
            return;
        }
        if (!_States.TryGetValue(key, out var next))
        {
            throw new KeyNotFoundException($"[LiveOps] {_LiveOpsType} has no state for '{key}'; check the states listed in its asset.");
        }
        _CurrentState?.ExitState();
        StateDB.SetValue((int)key);
        _CurrentState = next;
    }

    /// <summary>Latches once the highest unlocked level reaches the unlocking level; a later rise never locks it again.</summary>
    public virtual bool IsUnlocked()
    {
        if (Registry.LevelSystem.MaxUnlockedLevelForView >= LiveOpsConfigs.UnlockingLevel && !UnlockedDB.Value)
        {
            UnlockedDB.SetValue(true);
        }
        return UnlockedDB.Value;
    }

    /// <summary>Enabled, then unlocked: a disabled event is not latched.</summary>
    public virtual bool CanParticipate() => _isEnabled && IsUnlocked();

    public virtual bool ShouldShowLiveOpsUi() => _isEnabled;

    public virtual bool CanScheduleNotification() => false;

    public virtual LiveOpsNotificationData GetNotification() =>
        new((int)_LiveOpsType, _LiveOpsTextsData?.NotificationTitle ?? string.Empty, _LiveOpsTextsData?.NotificationText ?? string.Empty, RemainingTime);

    public virtual bool CanShowWarning => CanParticipate() && LiveOpsConfigs.HasWarning;

    public virtual WarningData? WarningData() => LiveOpsConfigs.WarningData;

    public virtual void SetButtonListener(IBaseLiveOpsButtonListener? listener) => _ButtonListener = listener;

    /// <summary>Before a reload: the button registration is dropped and the state timer stops.</summary>
    public virtual void Uninitialize()
    {
        _ButtonListener = null;
        StopStateTimer();
    }

    public void RefreshButton()
    {
        if (_ButtonListener is not { } button)
        {
            return;
        }
        if (ShouldShowLiveOpsUi())
        {
            button.Show();
        }
        else
        {
            button.Hide();
        }
    }

    /// <summary>Only while taking part and in progress: the last level's earnings are cleared and the risk noted.</summary>
    public virtual void UpdateProgressAtRisk(int amount)
    {
        if (CanParticipate() && IsInProgress)
        {
            _ProgressEarned = 0;
            _progressAtRisk = amount;
        }
    }

    public virtual GameRewardState[]? GetProfileRewards() => null;

    /// <summary>
    /// Gives every state the handler and makes the stored key's state current. A stored key that names no state of the
    /// table starts the event in <see cref="LiveOpsStates.Unavailable"/>, with a warning.
    /// </summary>
    public virtual void InitializeStates(IBaseLiveOps handler)
    {
        foreach (var state in _States.Values)
        {
            if (state is BaseLiveOpsState live)
            {
                live.Initialize(handler);
            }
        }
        _CurrentState = StoredState();
    }

    /// <summary>The state of the stored key, or <see cref="LiveOpsStates.Unavailable"/>'s for a key the table lacks.</summary>
    protected BaseState<LiveOpsStates>? StoredState()
    {
        var stored = StateDB.Value;
        if (_States.TryGetValue((LiveOpsStates)stored, out var state))
        {
            return state;
        }
        Log.Warning($"[LiveOps] {_LiveOpsType}: the stored state key {stored} names no state of the event; it starts Unavailable.");
        return _States.GetValueOrDefault(LiveOpsStates.Unavailable);
    }

    public abstract bool CanPlayMainMenuPointsAnimation();

    public abstract GameReward[]? GetRewards();

    public abstract void ShowRestartPopup(Action callback);

    public abstract void ShowPopup(Views view);

    public abstract List<Views?>? GetPendingPopupView(LoadHomeContextType context);

    public abstract bool CanShowProgressOnLevelComplete();

    public abstract void EventJoined();

    public abstract void ResetEvent();

    /// <summary>A level has started (its start broadcast). Events that must notice a level the game was closed in listen here.</summary>
    public virtual void LevelStarted()
    {
    }

    /// <summary>The home screen loaded, whatever led there.</summary>
    public virtual void HomeLoaded()
    {
    }

    public abstract void RewardClaimed();

    public abstract void UpdateEventProgress(int amount);

    public abstract void UpdateEventProgress();

    public abstract BaseLiveOpsData GetLiveOpsData();

    /// <summary>Gives each state its handler and picks the current state from the stored key.</summary>
    public abstract void InitializeStates();

    /// <summary>Restores the event's own persisted fields.</summary>
    public abstract void InitializeVariables();

    public virtual void StartStateTimer(Action timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        StopStateTimer();
        _stateTimer = new StateTimer(timer);
        Registry.ClockSystem.StateSubscription.Subscribe(_stateTimer);
        timer();
    }

    public virtual void StopStateTimer()
    {
        if (_stateTimer is { } timer)
        {
            Registry.ClockSystem.StateSubscription.UnSubscribe(timer);
            _stateTimer = null;
        }
    }

    public void TransitionToNextState(LiveOpsStates state) => TransitionToState(state);

    public abstract void Reset();

    public abstract void EventFinished();

    public abstract void EventAvailable();

    public BaseLiveOpsConfigs GetLiveOpsConfigs() => LiveOpsConfigs;

    public DateTime GetStartTime() => _StartTime;

    public DateTime GetEndTime() => _EndTime;

    /// <summary>The clock listener of the running state timer.</summary>
    private sealed class StateTimer(Action timer) : IClock
    {
        public void Tick() => timer();
    }
}
