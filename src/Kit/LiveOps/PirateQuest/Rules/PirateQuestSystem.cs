using Engine.Assets;
using QVKit.Clock;
using QVKit.DB;
using QVKit.Rewards;
using QVKit.Utils;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>
/// The pirate quest: while its daily join window is open the player joins; every won level is then a step along a
/// path against simulated participants who drop out step by step; a lost level ends the run unless a revive at the last
/// checkpoint is possible; leaving at a checkpoint pays it, and winning the last step shares the grand prize among
/// those left; a failed run is followed by a cool-down. Its views call into it; it reaches them only through the view
/// stack, the popups queue, its button listener and <see cref="IPirateQuestViewListener"/>. Main thread.
/// </summary>
public sealed partial class PirateQuestSystem : BaseLiveOpsSystem, IPirateQuest, IClock, IAssetLoaded
{
    public const string AssetPath = "Assets/LiveOps/PirateQuest/PirateQuestSystem";

    [Serialized]
    private PirateQuestConfigs? _pirateQuestConfigs;

    [Serialized]
    private CheckpointController _checkpointController = new();

    [Serialized]
    private PirateQuestParticipantsController _participantsController = new();

    [Serialized]
    private PirateQuestAnalyticsController _analyticsController = new();

    [Serialized]
    private DBLong? _dbStartTime;

    [Serialized]
    private DBInt? _dbStreak;

    [Serialized]
    private DBInt? _dbLastViewedStreak;

    [Serialized]
    private DBString? _dbRemoteData;

    [Serialized]
    private DBBool? _dbPendingLevelFail;
    private DBBool? _dbLevelInPlay;
    private bool _closedInLevel;

    private int _streak;
    private int _lastStreak;
    private int _lastViewedStreak;
    private bool _isLevelFailed;
    private bool _hasPendingConfigUpdate;
    private bool _expiredDuringInitialize;
    private bool _isInitialized;
    private IPirateQuestViewListener? _viewListener;
    private Action? _timer;
    private PirateQuestData _pirateQuestData = new();

    public PirateQuestSystem()
    {
        _LiveOpsType = LiveOpsType.PirateQuest;
    }

    /// <summary>A quest made in code (tests): its settings, its seven states and its variables under their usual keys.</summary>
    public PirateQuestSystem(PirateQuestConfigs configs, PirateQuestTextsData? texts = null)
        : this()
    {
        _pirateQuestConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        if (configs.Problem() is { } problem)
        {
            throw new ArgumentException($"[PirateQuest] The settings are refused: {problem}.", nameof(configs));
        }
        _LiveOpsTextsData = texts ?? new PirateQuestTextsData();
        _states =
        [
            new PirateQuestUnavailableState(), new PirateQuestAvailableState(), new PirateQuestProgressState(), new PirateQuestCoolDownState(),
            new PirateQuestFinishState(), new PirateQuestRewardState(), new PirateQuestDisabledState(),
        ];
    }

    /// <summary>Settings a quest cannot run on are refused with the file and the field.</summary>
    /// <exception cref="AssetLoadException">No settings, or settings refused.</exception>
    void IAssetLoaded.OnAssetLoaded()
    {
        if (_pirateQuestConfigs is null)
        {
            throw new AssetLoadException(AssetPath + ".json", "_pirateQuestConfigs", "is missing: the pirate quest needs its settings");
        }
        if (_pirateQuestConfigs.Problem() is { } problem)
        {
            throw new AssetLoadException(AssetPath + ".json", "_pirateQuestConfigs._eventDuration", problem);
        }
    }

    public override BaseLiveOpsConfigs LiveOpsConfigs => PirateQuestConfigs;

    public PirateQuestConfigs PirateQuestConfigs =>
        _pirateQuestConfigs ?? throw new InvalidOperationException("[PirateQuest] The pirate quest has no settings asset.");

    public PirateQuestTextsData? PirateQuestTextsData => _LiveOpsTextsData as PirateQuestTextsData;

    public override string LiveOpsName => "Pirate Quest";

    public CheckpointController CheckpointController => _checkpointController;

    public PirateQuestParticipantsController ParticipantsController => _participantsController;

    public PirateQuestAnalyticsController AnalyticsController => _analyticsController;

    public bool ExpiredDuringInitialize => _expiredDuringInitialize;

    /// <summary>Levels of the path.</summary>
    public int MaxLevel => PirateQuestConfigs.PirateQuestLevels.Count;

    public int Streak => _streak;

    public int LastStreak => _lastStreak;

    public int LastViewedStreak => _lastViewedStreak;

    public int ParticipantsCount => _participantsController.ParticipantsCount;

    public int PreviousParticipantsCount => _participantsController.PreviousParticipantsCount;

    public int TotalReward => PirateQuestConfigs.RewardAmount;

    public int ReviveCoinCost => _checkpointController.GetReviveCoinCost();

    public bool IsReviveLimited => PirateQuestConfigs.PirateQuestCheckpointData.IsReviveLimited;

    public CheckpointReviveType ReviveType => PirateQuestConfigs.PirateQuestCheckpointData.ReviveType;

    public bool CanRevive => _checkpointController.CanRevive;

    public int RevivesLeft => _checkpointController.RevivesLeft;

    public bool CanPlayCatchupAnimation => PirateQuestConfigs.CanPlayCatchupAnimation;

    public bool ShouldShowCheckpointWithdraw => _checkpointController.ShouldShowCheckpointWithdraw(_streak);

    /// <summary>A level was just lost; the next quest-screen popup opens in its fail state.</summary>
    public bool IsLevelFailed => _isLevelFailed;

    /// <summary>A remote update waits for the next join window.</summary>
    public bool HasPendingConfigUpdate => _hasPendingConfigUpdate;

    public bool IsRestartPending => PendingLevelFailDB.Value;

    public int GetStepMaxParticipants(int streak) => _participantsController.GetStepMaxParticipants(streak);

    private DBLong StartTimeDB => _dbStartTime ??= new DBLong("PirateQuestStartTime", DBCollection.UserState);

    private DBInt StreakDB => _dbStreak ??= new DBInt("PirateQuestStreak", DBCollection.UserState);

    private DBInt LastViewedStreakDB => _dbLastViewedStreak ??= new DBInt("PirateQuestLastViewedStreak", DBCollection.UserState);

    private DBString RemoteDataDB => _dbRemoteData ??= new DBString("PirateQuestRemoteData", DBCollection.UserState);

    private DBBool PendingLevelFailDB => _dbPendingLevelFail ??= new DBBool("PirateQuestPendingLevelFail", DBCollection.UserState);

    /// <summary>A quest level is in play: set at its start, cleared when it is won, lost, restarted or left.</summary>
    private DBBool LevelInPlayDB => _dbLevelInPlay ??= new DBBool("PirateQuestLevelInPlay", DBCollection.UserState);

    private int CurrentStateDuration => (_CurrentState as PirateQuestState)?.StateDuration ?? 0;

    private PirateQuestState? CurrentQuestState => _CurrentState as PirateQuestState;

    /// <summary>The companions reach the settings; set again at each start, as the settings may be another asset.</summary>
    private void BindCompanions()
    {
        _checkpointController.Bind(PirateQuestConfigs);
        _participantsController.Bind(PirateQuestConfigs, _checkpointController);
    }

    public override bool CanPlayMainMenuPointsAnimation() => IsInProgress && _ProgressEarned > 0;

    public override bool CanShowWarning => base.CanShowWarning && IsInProgress;

    public override bool CanShowProgressOnLevelComplete() => IsInProgress || IsInRewardState;

    /// <summary>The quest asks nothing of a restart.</summary>
    public override void ShowRestartPopup(Action callback)
    {
    }

    public override void InitializeStates() => InitializeStates(this);

    /// <summary>Start-up, before the current state is entered: the window, the run and the crowd from their stored values.</summary>
    public override void InitializeVariables()
    {
        BindCompanions();
        _StartTime = TimeUtility.EpochToDateTime(StartTimeDB.Value);
        _EndTime = _StartTime.AddSeconds(CurrentStateDuration);
        _isLevelFailed = false;
        _streak = StreakDB.Value;
        _lastViewedStreak = LastViewedStreakDB.Value;
        _participantsController.Initialize();
        _pirateQuestData = new PirateQuestData();
        _ProgressEarned = 0;
        _lastStreak = _streak;
        CheckAvailability();
        _isInitialized = true;
        // Taken now, before this session's home or level start writes the flag again; settled at the first tick.
        _closedInLevel = LevelInPlayDB.Value;
        LevelInPlayDB.SetValue(false);
        _expiredDuringInitialize = IsInProgress && TimeUtility.TimeUtcNow >= _EndTime;
        _checkpointController.Initialize(_streak);
    }

    /// <summary>
    /// The enabled flag read at start-up decides: off switches to Disabled, on leaves Disabled for Available (unlocked)
    /// or Unavailable; neither switch enters the new state.
    /// </summary>
    private void CheckAvailability()
    {
        if (_CurrentState is null)
        {
            return;
        }
        if (!IsEnabled)
        {
            SetStateWithoutEnter(LiveOpsStates.Disabled);
        }
        else if (IsDisabled)
        {
            SetStateWithoutEnter(IsUnlocked() ? LiveOpsStates.Available : LiveOpsStates.Unavailable);
        }
    }

    /// <summary>Keeps the state's timer, runs it at once, and ticks it from the clock while it stays the state's timer.</summary>
    public override void StartStateTimer(Action timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        _timer = timer;
        timer();
        if (_timer == timer)
        {
            Registry.ClockSystem.StateSubscription.Subscribe(this);
        }
    }

    public override void StopStateTimer()
    {
        _timer = null;
        Registry.ClockSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>Every second while a state's timer runs; the first tick after start-up also settles what the start found.</summary>
    public void Tick()
    {
        _timer?.Invoke();
        if (_expiredDuringInitialize)
        {
            _expiredDuringInitialize = false;
            LogEventFinished(PirateQuestEventFinishedStatus.Expired);
        }
        if (_isInitialized)
        {
            _isInitialized = false;
            FailAbandonedRestartOnColdStart();
            LeaveLevelClosedInPlay();
        }
    }

    /// <summary>
    /// The game was closed or killed inside a quest level: at the next start that level counts once as a level left
    /// for home (the step is lost, or the run ends without a revive). A restart view already waiting is settled above.
    /// </summary>
    private void LeaveLevelClosedInPlay()
    {
        if (!_closedInLevel)
        {
            return;
        }
        _closedInLevel = false;
        if (IsInProgress && !PendingLevelFailDB.Value)
        {
            Engine.Logging.Log.Info("[PirateQuest] The game was closed inside a quest level; it counts as left.");
            LevelFail();
        }
    }

    /// <summary>The game was closed while the restart view waited for a decision: that counts as the fail.</summary>
    private void FailAbandonedRestartOnColdStart()
    {
        if (PendingLevelFailDB.Value && IsInProgress)
        {
            LogEventFinished(PirateQuestEventFinishedStatus.Failed);
            FailToCooldown();
        }
    }

    public void UpdateTime(DateTime startTime)
    {
        _StartTime = DateTime.SpecifyKind(startTime, DateTimeKind.Utc);
        _EndTime = _StartTime.AddSeconds(CurrentStateDuration);
        StartTimeDB.SetValue(TimeUtility.ToEpoch(_StartTime));
    }

    /// <summary>A new window: no streak, nothing seen, the button shown.</summary>
    public override void EventAvailable()
    {
        _streak = 0;
        _lastStreak = 0;
        _lastViewedStreak = 0;
        StreakDB.SetValue(0);
        LastViewedStreakDB.SetValue(0);
        _ButtonListener?.Show();
    }

    public override void EventFinished() => _ButtonListener?.Hide();

    /// <summary>The run cleared, then the remote update that waited applied, or else the record stored.</summary>
    public override void Reset()
    {
        ResetRun();
        if (_hasPendingConfigUpdate)
        {
            ApplyPendingConfigs();
        }
        else
        {
            PersistRemoteData();
        }
    }

    /// <summary>No streak and no participants (the count before becomes the previous one).</summary>
    private void ResetRun()
    {
        UpdateStreak(0);
        _participantsController.UpdateParticipantCount(0);
    }

    public void DiscardCurrentEventProgress()
    {
        ResetRun();
        _checkpointController.Reset();
        PendingLevelFailDB.SetValue(false);
        _isLevelFailed = false;
        _ProgressEarned = 0;
    }

    public void OnInProgressTimeEnd()
    {
        if (_UISystem is { } ui && ui.IsViewActive(UIView.Views.PirateQuestView))
        {
            ui.HideView(UIView.Views.PirateQuestView);
        }
    }

    /// <summary>A change of the streak: the one before is kept (unless cleared to 0) and what was seen never lies ahead of it.</summary>
    private void UpdateStreak(int streak, bool preserveViewedStreak = false)
    {
        if (streak != 0)
        {
            _lastStreak = _streak;
        }
        _streak = streak;
        StreakDB.SetValue(streak);
        if (!preserveViewedStreak && _lastViewedStreak > streak)
        {
            _lastViewedStreak = streak;
            LastViewedStreakDB.SetValue(streak);
        }
    }

    /// <summary>The grand prize shared among those left, in Reward only.</summary>
    public override GameReward[]? GetRewards()
    {
        if (!IsInRewardState)
        {
            return null;
        }
        var count = ParticipantsCount;
        return [new GameReward(RewardType.Coin, count == 0 ? 0 : TotalReward / count, GameItemSource.PirateQuest)];
    }

    /// <summary>The prize was claimed: the state's popup is done (to Finish) and the run cleared.</summary>
    public override void RewardClaimed()
    {
        if (!IsInRewardState)
        {
            return;
        }
        CurrentQuestState?.PopupShown();
        ResetRun();
    }

    public override BaseLiveOpsData GetLiveOpsData() => GetPirateQuestData();

    /// <summary>The reused snapshot, refreshed.</summary>
    public PirateQuestData GetPirateQuestData()
    {
        _pirateQuestData.UpdateData(CurrentStateKey ?? LiveOpsStates.Unavailable, _streak, ParticipantsCount, TotalReward, MaxLevel, RevivesLeft);
        return _pirateQuestData;
    }

    public void SetViewListener(IPirateQuestViewListener? listener) => _viewListener = listener;

    public void MarkRestartViewOpen() => PendingLevelFailDB.SetValue(true);

    public void MarkStreakViewed(int streak)
    {
        _lastViewedStreak = streak;
        LastViewedStreakDB.SetValue(streak);
    }

    public GameReward[] GetRewardsForView() => _checkpointController.GetRewardsToGive();
}
