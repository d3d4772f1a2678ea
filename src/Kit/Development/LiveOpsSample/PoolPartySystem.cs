#if DEBUG
using Engine.Assets;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;
using QVKit.Utils;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>
/// The sample event of development builds (kind <see cref="LiveOpsType.PoolParty"/>, which no shipped event uses): a
/// round of <see cref="BaseLiveOpsConfigs.EventDuration"/> seconds collects a point per won level, and its end pays
/// coins. It proves the framework end to end and is the one piece tests add to the manager: every operation the
/// manager calls is reported to the test host's recorder, and the values tests set (rewards, views, progress on the
/// level-complete screen, the battle-pass and piggy readings) are what it answers.
/// </summary>
public sealed class PoolPartySystem : BaseLiveOpsSystem, IBattlePassProgress, IPiggyBankProgress
{
    [Serialized]
    private DBInt? _dbPoints;

    [Serialized]
    private DBLong? _dbEndTime;

    private readonly PoolPartyConfigs _configs;

    public PoolPartySystem(PoolPartyConfigs configs, LiveOpsType type = LiveOpsType.PoolParty)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _LiveOpsType = type;
        _LiveOpsConfigs = configs;
        _LiveOpsTextsData = new PoolPartyTextsData
        {
            NotificationTitle = "Pool party",
            NotificationText = "The pool party ends soon!",
            JoinInfoTextData = new Localization.TextData { Text = "Win levels to collect points. The round pays coins when it ends!" },
            InfoProgressTextData = new Localization.TextData { Text = "A round lasts three days and pays its coins when it ends." },
        };
        _states = [new PoolPartyUnavailableState(), new PoolPartyAvailableState(), new PoolPartyInProgressState(), new PoolPartyFinishState()];
        _DbState = new DBInt($"{type}SampleState", DBCollection.UserState);
        _dbIsUnlocked = new DBBool($"{type}SampleIsUnlocked", DBCollection.UserState);
        _dbPoints = new DBInt($"{type}SamplePoints", DBCollection.UserState);
        _dbEndTime = new DBLong($"{type}SampleEndTime", DBCollection.UserState);
    }

    public override string LiveOpsName => "Pool Party";

    /// <summary>The sample event the manager holds, if it was registered.</summary>
    public static PoolPartySystem? Registered =>
        ((LiveOpsSystem)Configs.SystemConfigs.LiveOpsSystem).Event(LiveOpsType.PoolParty) as PoolPartySystem;

    /// <summary>An offered round counts its whole length; a running one the time to its end.</summary>
    public override int RemainingTime => IsAvailable ? Math.Max(1, _configs.EventDuration) : base.RemainingTime;

    public int Points => _dbPoints!.Value;

    /// <summary>The rewards to pay now; a finished round sets its coins, tests set their own.</summary>
    public GameReward[]? Rewards { get; set; }

    /// <summary>The views to queue for the next home-screen load; null lets the state decide.</summary>
    public List<Views?>? PendingViews { get; set; }

    public bool ShowsProgressOnLevelComplete { get; set; }

    /// <summary>A round starts without the join popup (tests); the player's event offers it first.</summary>
    public bool JoinsAtOnce { get; set; }

    /// <summary>Whether its unlocked button may show; tests hide it.</summary>
    public bool ShowsButton { get; set; } = true;

    public bool NotificationWanted { get; set; } = true;

    public int CurrentTier { get; set; }

    public float BankFillPercentage { get; set; }

    public int CoinsPerLevel { get; set; }

    public bool CanAddCoins { get; set; } = true;

    /// <summary>The round's end, set when a round starts and kept across restarts.</summary>
    public DateTime EnsureWindow()
    {
        if (_dbEndTime!.Value <= 0)
        {
            var now = TimeUtility.TimeUtcNow;
            _dbEndTime.SetValue(TimeUtility.ToEpoch(now) + Math.Max(1, _configs.EventDuration));
        }
        _EndTime = TimeUtility.EpochToDateTime(_dbEndTime.Value);
        _StartTime = _EndTime.AddSeconds(-Math.Max(1, _configs.EventDuration));
        return _EndTime;
    }

    public override void Initialize()
    {
        Record(nameof(Initialize));
        base.Initialize();
    }

    public override void PreInitialize()
    {
        Record(nameof(PreInitialize));
        base.PreInitialize();
    }

    /// <summary>Tests: the progress the last won level earned.</summary>
    public void SetProgressEarned(int amount) => _ProgressEarned = amount;

    public override void Uninitialize()
    {
        Record(nameof(Uninitialize));
        base.Uninitialize();
    }

    public override bool CanScheduleNotification() => NotificationWanted && IsInProgress && RemainingTime > 0;

    public override bool CanPlayMainMenuPointsAnimation() => IsInProgress && _ProgressEarned > 0;

    public override GameReward[]? GetRewards() => Rewards;

    public override void ShowRestartPopup(Action callback)
    {
    }

    public override void ShowPopup(Views view)
    {
        Record(nameof(ShowPopup), view);
        (_CurrentState as PoolPartyState)?.PopupShown();
        _UISystem?.ShowView(new UIViewDataModel(view, null));
    }

    public override List<Views?>? GetPendingPopupView(LoadHomeContextType context)
    {
        Record(nameof(GetPendingPopupView), context);
        if (PendingViews is not null)
        {
            return PendingViews;
        }
        return _CurrentState switch
        {
            PoolPartyAvailableState { WasPopupShown: false } => [Views.PoolPartyJoinView],
            PoolPartyFinishState { WasPopupShown: false } => [Views.PoolPartyView, Views.PoolPartyClaimRewardsView],
            _ => null,
        };
    }

    public override bool CanShowProgressOnLevelComplete() => ShowsProgressOnLevelComplete;

    /// <summary>The player joined from the join popup: the round starts.</summary>
    public override void EventJoined()
    {
        Record(nameof(EventJoined));
        if (IsAvailable)
        {
            TransitionToNextState(LiveOpsStates.InProgress);
            RefreshButton();
        }
    }

    public override void ResetEvent() => Record(nameof(ResetEvent));

    /// <summary>The round's coins were paid: the next round opens.</summary>
    public override void RewardClaimed()
    {
        Record(nameof(RewardClaimed));
        Rewards = null;
        Reset();
        TransitionToNextState(LiveOpsStates.Unavailable);
        RefreshButton();
    }

    public override void UpdateEventProgress(int amount) => Record(nameof(UpdateEventProgress), amount);

    /// <summary>A won level: a point while a round runs; an event that has just opened offers its round.</summary>
    public override void UpdateEventProgress()
    {
        Record(nameof(UpdateEventProgress));
        if (IsUnavailable)
        {
            TransitionToNextState(JoinsAtOnce ? LiveOpsStates.InProgress : LiveOpsStates.Available);
        }
        if (IsInProgress)
        {
            _ProgressEarned = 1;
            _dbPoints!.ApplyChange(1);
        }
    }

    public override void UpdateProgressAtRisk(int amount)
    {
        Record(nameof(UpdateProgressAtRisk), amount);
        base.UpdateProgressAtRisk(amount);
    }

    public override BaseLiveOpsData GetLiveOpsData() => new PoolPartyData(Points, _configs.PointsPerRound);

    public override void InitializeStates() => InitializeStates(this);

    public override void InitializeVariables()
    {
        if (_dbEndTime!.Value > 0)
        {
            _EndTime = TimeUtility.EpochToDateTime(_dbEndTime.Value);
            _StartTime = _EndTime.AddSeconds(-Math.Max(1, _configs.EventDuration));
        }
    }

    public override void Reset()
    {
        _dbPoints!.SetValue(0);
        _dbEndTime!.SetValue(0);
        _ProgressEarned = 0;
    }

    /// <summary>The round is over: it pays its coins once claimed, and its button shows the finished face.</summary>
    public override void EventFinished()
    {
        Rewards ??= [new GameReward(RewardType.Coin, _configs.CoinsPerRound, GameItemSource.PoolParty)];
        RefreshButton();
    }

    public override void EventAvailable() => RefreshButton();

    private void Record(string operation, params object?[] arguments) =>
        StandInRecording.Record(StandInCall.To<PoolPartySystem>(operation, arguments));
}
#endif
