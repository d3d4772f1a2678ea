using Engine.Assets;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.Theme.Seasonal;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// The weekly journey offer ("Ravad'a Zeradod"): it opens on configured weekdays; once joined every won level adds
/// one to a level counter that unlocks the tiers of a track, and one purchase per cycle makes them claimable; when the
/// window closes the finish popup collects what is left, and a cool-down runs to the next window, announced by a
/// pre-state. The cycle's start, counter, purchase, theme and tier list are persisted. Main thread.
/// </summary>
public sealed partial class JourneySystem : BaseLiveOpsSystem, IJourneyOffer
{
    public const string DisplayName = "Ravad'a Zeradod";

    [Serialized]
    private JourneyOfferTierSystem _tierSystem = new();

    [Serialized]
    private JourneyOfferConfigs _journeyOfferConfigs = new();

    [Serialized]
    private JourneyOfferTextData _journeyOfferTexts = new();

    [Serialized]
    private DBLong? _dbStartTime;

    [Serialized]
    private DBBool? _dbIsPurchased;

    [Serialized]
    private DBBool? _dbIsTutorialShown;

    [Serialized]
    private DBBool? _dbIsJONotificationsEnabled;

    [Serialized]
    private DBInt? _dbLevelProgressEarned;

    [Serialized]
    private DBInt? _dbLastLevelsProgress;

    [Serialized]
    private DBString? _dbRemoteData;

    [Serialized]
    private DBInt? _dbCurrentSeasonalTheme;

    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private bool _isTutorialShown;
    private bool _enabled = true;
    private string _analyticsTrigger = ActivateButtonTrigger;
    private JourneyOfferRemoteData _journeyOfferRemoteData = new();
    private readonly JourneyOfferData _journeyOfferData = new();
    private IJourneyOfferView? _journeyOfferView;
    private LiveOpsTimerSystem? _journeyOfferTimerSystem;

    public const string ActivateButtonTrigger = "activate_button";

    public JourneySystem()
    {
        _LiveOpsType = LiveOpsType.JourneyOffer;
        _states =
        [
            new JourneyOfferUnavailableState(), new JourneyOfferPreState(), new JourneyOfferAvailableState(), new JourneyOfferInProgressState(),
            new JourneyOfferFinishState(), new JourneyOfferRewardState(), new JourneyOfferCoolDownState(), new JourneyOfferDisabledState(),
        ];
    }

    public override LiveOpsType LiveOpsType => LiveOpsType.JourneyOffer;

    public override BaseLiveOpsConfigs LiveOpsConfigs => _journeyOfferConfigs;

    public override BaseLiveOpsTextsData? LiveOpsTextsData
    {
        get => _journeyOfferTexts;
        set => _journeyOfferTexts = value as JourneyOfferTextData ?? new JourneyOfferTextData();
    }

    public JourneyOfferConfigs JourneyOfferConfigs => _journeyOfferConfigs;

    /// <summary>The live remote record (its tier list reaches the tiers only at commit points).</summary>
    public JourneyOfferRemoteData JourneyOfferRemoteData => _journeyOfferRemoteData;

    public override string LiveOpsName => DisplayName;

    public override bool IsEnabled => _enabled;

    public bool IsPurchased => IsPurchasedDB.Value;

    public JourneyOfferData JourneyOfferData => _journeyOfferData;

    public string AnalyticsTrigger => _analyticsTrigger;

    /// <summary>Whole seconds to the window's start in the pre-state, else to its end; negative once passed.</summary>
    public override int RemainingTime => (int)((IsInPreState ? _StartTime : _EndTime) - TimeUtility.TimeUtcNow).TotalSeconds;

    /// <summary>The opt-in of the pre-state popup and the notification service's switch and permission.</summary>
    public bool IsJONotificationsEnabled => NotificationsDB.Value && Registry.NotificationSystem.NotificationStatus;

    /// <summary>The registry's journey, if the manager holds one.</summary>
    public static JourneySystem? Find(SystemConfig registry) =>
        ((LiveOpsSystem)registry.LiveOpsSystem).LiveOpsSystems.OfType<JourneySystem>().FirstOrDefault();

    private DBLong StartTimeDB => _dbStartTime ??= new DBLong("JourneyOfferStartTime", DBCollection.UserState);

    private DBBool IsPurchasedDB => _dbIsPurchased ??= new DBBool("JourneyOfferIsPurchased", DBCollection.UserState);

    private DBBool TutorialDB => _dbIsTutorialShown ??= new DBBool("JourneyOfferIsTutorialShown", DBCollection.UserState);

    private DBBool NotificationsDB => _dbIsJONotificationsEnabled ??= new DBBool("JourneyOfferIsNotificationsEnabled", DBCollection.UserState);

    private DBInt LevelProgressDB => _dbLevelProgressEarned ??= new DBInt("JourneyOfferLevelProgressEarned", DBCollection.UserState);

    private DBInt LastLevelsProgressDB => _dbLastLevelsProgress ??= new DBInt("JourneyOfferLastLevelsProgress", DBCollection.UserState);

    private DBString RemoteDataDB => _dbRemoteData ??= new DBString("JourneyOfferRemoteData", DBCollection.UserState, string.Empty);

    private DBInt ThemeDB => _dbCurrentSeasonalTheme ??= new DBInt("JourneyOfferCurrentSeasonalTheme", DBCollection.UserState, (int)SeasonalThemeType.None);

    private JourneyOfferState? Current => _CurrentState as JourneyOfferState;

    private LiveOpsTimerSystem Timer => _journeyOfferTimerSystem ??= new LiveOpsTimerSystem(TimerData());

    /// <summary>Once per start or reload: the frozen theme, then the base start-up (states, variables, entry).</summary>
    public override void Initialize()
    {
        ThemeDB.Refresh();
        _currentTheme = (SeasonalThemeType)ThemeDB.Value;
        base.Initialize();
    }

    public override void Uninitialize()
    {
        StopStateTimer();
        _journeyOfferView = null;
        base.Uninitialize();
    }

    /// <summary>The latched unlock first (it latches even while disabled), then enabled.</summary>
    public override bool CanParticipate() => IsUnlocked() && _enabled;

    public override bool ShouldShowLiveOpsUi() => !IsDisabled;

    public override bool CanScheduleNotification() => IsInPreState && IsJONotificationsEnabled && CanParticipate() && RemainingTime > 0;

    /// <summary>The base record, titled with the cycle's theme's screen title when it has one.</summary>
    public override LiveOpsNotificationData GetNotification()
    {
        var record = new LiveOpsNotificationData((int)LiveOpsType.JourneyOffer, _journeyOfferTexts.NotificationTitle, _journeyOfferTexts.NotificationText, RemainingTime);
        return GetThemeConfigs().ScreenTitle is { Length: > 0 } title ? record with { Title = title } : record;
    }

    public override bool CanPlayMainMenuPointsAnimation() => CanParticipate() && _ProgressEarned > 0 && !IsInPreState;

    public override GameRewardState[]? GetProfileRewards() => _tierSystem.GetProfileRewards();

    public override GameReward[]? GetRewards() => IsInRewardState ? _tierSystem.GetOnlyProfileUnclaimedRewards(IsPurchased) : null;

    public override void ShowRestartPopup(Action callback)
    {
    }

    public override bool CanShowProgressOnLevelComplete() => false;

    public override void ResetEvent() => _ProgressEarned = 0;

    /// <summary>The cycle ends: to the cool-down, and the menu button hides.</summary>
    public override void RewardClaimed()
    {
        TransitionToNextState(LiveOpsStates.CoolDown);
        _ButtonListener?.Hide();
    }

    public override void UpdateEventProgress()
    {
    }

    public override BaseLiveOpsData GetLiveOpsData() => null!;

    public override void InitializeStates() => InitializeStates(this);

    /// <summary>The event is over for the player: its button and main view hide.</summary>
    public override void EventFinished()
    {
        _ButtonListener?.Hide();
        _UISystem?.HideView(Views.JourneyOfferView);
    }

    public override void EventAvailable() => RefreshButton();

    public bool CanStartJourneyOffer() => _enabled && Timer.CanStartLiveOp();

    public DateTime GetPreStateStartTime() => Timer.GetPreStateStartTime(_StartTime);

    public bool IsInPreStateWindow()
    {
        var now = TimeUtility.TimeUtcNow;
        return GetPreStateStartTime() <= now && now < _StartTime;
    }

    public void OnCycleCompleted() => CommitRemoteTiers();

    public JourneyOfferTierSystem GetTierSystem() => _tierSystem;

    /// <summary>While the event can take part the cycle is bought, in the snapshot and in storage; otherwise nothing.</summary>
    public void OnJourneyOfferPurchased()
    {
        if (!CanParticipate())
        {
            return;
        }
        _journeyOfferData.IsPurchased = true;
        IsPurchasedDB.SetValue(true);
    }

    /// <summary>
    /// The live cycle's window start, Unix seconds: with the counter, the cycle a purchase recorded now pays; none
    /// while no cycle is live (locked, disabled, cooling down).
    /// </summary>
    public long? LiveCycleStart => CurrentStateKey is { } state && IsLiveEventState(state) ? StartTimeDB.Value : null;

    /// <summary>
    /// Whether the cycle of the window started at <paramref name="start"/>, with <paramref name="levels"/> on its counter
    /// then, is still the journey's: the same window, live or left to collect, and a counter not below it (a reset
    /// zeroes the counter; a cycle never lowers it).
    /// </summary>
    public bool IsCurrentCycle(long start, int levels) =>
        LiveCycleStart == start && LevelProgressDB.Value >= levels;

    /// <summary>What the cycle's purchase opens now: the rewards of the tiers its counter reached and not yet claimed.</summary>
    public GameReward[] OpenedRewards() => _tierSystem.GetUnclaimedRewards(isPurchased: true);

    public List<JourneyOfferTierViewData> GetTiersViewData() =>
        _tierSystem.GetTiersViewData(LastLevelsProgressDB.Value, LevelProgressDB.Value, IsPurchased);

    public void OfferViewShown() => LastLevelsProgressDB.SetValue(LevelProgressDB.Value);

    /// <summary>The level counter of the cycle: levels won since joining, the join counting as one.</summary>
    public int GetLevelsSinceStart() => LevelProgressDB.Value;

    /// <summary>Levels really won in the cycle: the counter less the one the join gave.</summary>
    public int GetLevelsWon() => Math.Max(0, LevelProgressDB.Value - 1);

    /// <summary>The level counter as the main view last showed it.</summary>
    public int LastLevelsProgress => LastLevelsProgressDB.Value;

    /// <summary>
    /// The cycle's seasonal theme: frozen while a cycle runs (in progress, finished, rewarding); otherwise the season's
    /// theme now, which is stored and so holds for the cycle joined next.
    /// </summary>
    public SeasonalThemeType GetCurrentTheme()
    {
        if (CurrentStateKey is { } state && IsActiveCycleState(state))
        {
            return _currentTheme;
        }
        _currentTheme = Registry.SeasonalThemeSystem.CurrentTheme;
        ThemeDB.SetValue((int)_currentTheme);
        return _currentTheme;
    }

    /// <summary>The journey's look of the cycle's theme, when the theme gives one.</summary>
    public JourneyOfferSeasonalThemeConfigs GetThemeConfigs()
    {
        var theme = GetCurrentTheme();
        return Registry.SeasonalThemeSystem.GetThemeProperty(theme).MainProperties.JourneyOfferSeasonalThemeConfigs ?? JourneyOfferSeasonalThemes.For(theme);
    }

    /// <summary>Stores the opt-in; enabling also asks the notification service to turn scheduling on.</summary>
    public void SetJONotificationsEnabled(bool enabled)
    {
        NotificationsDB.SetValue(enabled);
        if (enabled)
        {
            Registry.NotificationSystem.TryEnableNotifications();
        }
    }

    public bool CanShowTutorial() => !_isTutorialShown;

    public void TutorialShown()
    {
        _isTutorialShown = true;
        TutorialDB.SetValue(true);
    }

    public void SetAnalyticsTrigger(string trigger) => _analyticsTrigger = trigger ?? ActivateButtonTrigger;

    public void RegisterViewHandler(IJourneyOfferView? view) => _journeyOfferView = view;

    public static bool IsActiveCycleState(LiveOpsStates state) => state is LiveOpsStates.InProgress or LiveOpsStates.Finish or LiveOpsStates.Reward;

    public static bool IsLiveEventState(LiveOpsStates state) =>
        state is LiveOpsStates.Available or LiveOpsStates.InProgress or LiveOpsStates.Finish or LiveOpsStates.Reward;
}
