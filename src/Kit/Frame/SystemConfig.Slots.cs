/*
 * Holds the registry's serialized system slots and publishes them through properties that pass
 * through Require, so reading an unset slot throws and names the field instead of returning null.
 * Two hand-ordered lists pick the systems that take part in pre-initialisation and in the module
 * list, while RunInitializationOrder keeps the sequence of Initialize calls separately; a new
 * system may need an entry in one, two or all three. Both lists are built whole before the caller
 * gets them, so one unset slot stops PreInitialization before its first system runs. The slots are
 * read anew on every call, so a replaced system appears in the next list.
 */
using Engine.Assets;
using QVKit.Ads;
using QVKit.Analytics;
using QVKit.Boosters;
using QVKit.Clock;
using QVKit.Community;
using QVKit.Currency;
using QVKit.Goals;
using QVKit.Haptics;
using QVKit.IAP;
using QVKit.InAppReview;
using QVKit.Level;
using QVKit.LiveOps;
using QVKit.Localization;
using QVKit.Market;
using QVKit.Meta;
using QVKit.Notifications;
using QVKit.Offers;
using QVKit.Pools;
using QVKit.Profile;
using QVKit.Reload;
using QVKit.RemoteConfig;
using QVKit.Revive;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.Routines;
using QVKit.Sound;
using QVKit.StandIns;
using QVKit.StateSaving;
using QVKit.Streak;
using QVKit.Streak.PreLevelPowerups;
using QVKit.Support;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.Typography;
using QVKit.UIView;
using QVKit.UserDecision;
using QVKit.UserJourney;

namespace QVKit.Frame;

public sealed partial class SystemConfig
{
    /// <summary>
    /// Takes part in pre-initialisation only; it is neither in the module list nor in the
    /// initialisation order.
    /// </summary>
    [Serialized]
    private Gameplay.Board.IBlockCostRemoteConfigsSystem? _blockCostRemoteConfigsSystem;

    /// <summary>
    /// Pre-initialised after the revive system and absent from the module list, so it gets its
    /// setup there or on use.
    /// </summary>
    [Serialized]
    private ISmartRevive? _smartReviveSystem;

    /// <summary>
    /// Initialised late in the order, after the currency, UI, reward and purchase systems, and in
    /// neither list.
    /// </summary>
    [Serialized]
    private GameSystem? _gameSystem;

    /// <summary>
    /// Initialised after the currency system and before the reward system. SaveFailureNotice opens
    /// its floater through this slot.
    /// </summary>
    [Serialized]
    private UISystem? _uISystem;

    /// <summary>
    /// Runs twice in a reload: once in the pre-initialisation list, then again in the
    /// initialisation order, ahead of the UI system.
    /// </summary>
    [Serialized]
    private QVKit.Currency.CurrencySystem? _currencySystem;

    [Serialized]
    private GameStateSystem? _gameStateSystem;

    /// <summary>
    /// Pre-initialised and second in the module list. The initialisation order does not initialise
    /// it, but passes it to the level difficulty system, so it must be set by then.
    /// </summary>
    [Serialized]
    private QVKit.Level.LevelSystem? _levelSystem;

    [Serialized]
    private SoundSystem? _soundSystem;

    /// <summary>
    /// Initialised just before the sound system; keep that order when moving either entry.
    /// </summary>
    [Serialized]
    private PoolSystem? _poolSystem;

    /// <summary>
    /// Must be initialised before the clock system, which receives this runner as its Initialize
    /// argument.
    /// </summary>
    [Serialized]
    private CRRunnerSystem? _crRunner;

    [Serialized]
    private QVKit.Notifications.NotificationSystem? _notificationSystem;

    [Serialized]
    private QVKit.Goals.GoalSystem? _goalSystem;

    /// <summary>
    /// Comes after the publisher's ad config and the user decision system in the pre-initialisation
    /// list.
    /// </summary>
    [Serialized]
    private AdSystem? _adSystem;

    /// <summary>
    /// First in the module list, so a caller walking that list in order reaches it before the level
    /// system.
    /// </summary>
    [Serialized]
    private UserJourneySystem? _userJourneySystem;

    [Serialized]
    private AnalyticsSystem? _analyticsSystem;

    [Serialized]
    private MarketSystem? _marketSystem;

    [Serialized]
    private QVKit.Rewards.RewardSystem? _rewardSystem;

    /// <summary>
    /// Initialised directly before the purchase life cycle, which has a slot and an Initialize call
    /// of its own.
    /// </summary>
    [Serialized]
    private QVKit.IAP.IAPSystem? _iAPSystem;

    [Serialized]
    private QVKit.Offers.IAPOffersSystem? _iAPOffersSystem;

    [Serialized]
    private ClockSystem? _clockSystem;

    [Serialized]
    private QVKit.IAP.IAPLifeCycle? _iAPLifeCycle;

    /// <summary>
    /// The one slot that can be replaced from code, through ISystemConfigEditor. It is in both
    /// lists, so a replacement has to be planted before a list is built to appear in it.
    /// </summary>
    [Serialized]
    private QVKit.Lives.BaseLivesSystem? _livesSystem;

    [Serialized]
    private QVKit.LifeDeduction.LifeDeductionSystem? _lifeDeductionSystem;

    [Serialized]
    private QVKit.Meta.MetaSystem? _metaSystem;

    /// <summary>
    /// Pre-initialised and initialised by the order, but not in the module list.
    /// </summary>
    [Serialized]
    private QVKit.Boosters.BoostersSystem? _boostersSystem;

    [Serialized]
    private QVKit.Revive.ReviveSystem? _reviveSystem;

    /// <summary>
    /// Only in the pre-initialisation list, so a reload runs it again there.
    /// </summary>
    [Serialized]
    private ForceUpdate.ForceUpdateSystem? _forceUpdateSystem;

    /// <summary>
    /// Its Initialize takes the level system, so an unset level slot fails the pass at this step.
    /// </summary>
    [Serialized]
    private QVKit.Level.Difficulty.LevelDifficultyIndicationSystem? _levelDifficultyIndicationSystem;

    [Serialized]
    private QVKit.Level.Mechanics.MechanicUnlockSystem? _mechanicUnlockSystem;

    [Serialized]
    private QVKit.Level.Flow.LevelFlowSystem? _levelFlowSystem;

    [Serialized]
    private HapticSystem? _hapticSystem;

    /// <summary>
    /// In neither list nor the initialisation order, so an unset slot goes unnoticed until the
    /// property is read.
    /// </summary>
    [Serialized]
    private QVKit.Settings.GameSettingsSystem? _gameSettingsSystem;

    [Serialized]
    private QVKit.Pause.GamePauseSystem? _gamePauseSystem;

    [Serialized]
    private QVKit.Gameplay.InGamePanel.InGamePanelSystem? _inGamePanelSystem;

    [Serialized]
    private QVKit.Gameplay.Tutorial.GameplayTutorialSystem? _gameplayTutorialSystem;

    /// <summary>
    /// A module without a step in the initialisation order: the game scene hands it the camera
    /// later through InitializeCamera.
    /// </summary>
    [Serialized]
    private QVKit.GameCamera.CameraSystem? _cameraSystem;

    [Serialized]
    private QVKit.Gameplay.Background.GameBackgroundSystem? _gameBackgroundSystem;

    /// <summary>
    /// Typed by its interface and started through Initialise, spelled with an s, near the end of
    /// the order.
    /// </summary>
    [Serialized]
    private IEditorLevelSystem? _editorLevelSystem;

    [Serialized]
    private LiveOpsSystem? _liveOpsSystem;

    [Serialized]
    private QVKit.GameMenu.GameMenuSystem? _gameMenuSystem;

    [Serialized]
    private StreakSystem? _streakSystem;

    [Serialized]
    private QVKit.Powerups.PreLevelPowerupsSystem? _preLevelPowerupSystem;

    [Serialized]
    private QVKit.Warnings.WarningSystem? _warningSystem;

    [Serialized]
    private QVKit.Offers.FullScreen.FullScreenOffersFlowSystem? _fullScreenOffersFlowSystem;

    [Serialized]
    private RewardAnimationSystem? _rewardAnimationSystem;

    /// <summary>
    /// A reload calls ReapplyCachedConfig on it between pre-initialisation and the initialisation
    /// order, so systems are pre-initialised before the cached values are applied again. The first
    /// Initialize of the registry has no such step.
    /// </summary>
    [Serialized]
    private RemoteConfigSystem? _remoteConfigSystem;

    [Serialized]
    private QVKit.PopupsQueue.PopupsQueueSystem? _popupsSystem;

    /// <summary>
    /// In neither list nor the initialisation order; a missing reference shows only when the
    /// property is read.
    /// </summary>
    [Serialized]
    private QVKit.InAppReview.InAppReviewSystem? _inAppReviewSystem;

    /// <summary>
    /// Second in the pre-initialisation list. RemoteAppConfig.ActiveConfig asks it on every read
    /// whether the player is a non-payer, to choose between the two sets of ad settings.
    /// </summary>
    [Serialized]
    private UserDecisionSystem? _userDecisionSystem;

    /// <summary>
    /// Initialised second, right after the theme system and before the UI system.
    /// </summary>
    [Serialized]
    private LocalizationSystem? _localizationSystem;

    [Serialized]
    private QVKit.Profile.ProfileSystem? _profileSystem;

    /// <summary>
    /// The first step of the initialisation order, so an unset slot here stops the pass before
    /// anything else is initialised.
    /// </summary>
    [Serialized]
    private ThemeSystem? _themeSystem;

    /// <summary>
    /// Pre-initialised third, then initialised again by the order right after the remote
    /// configuration system.
    /// </summary>
    [Serialized]
    private SeasonalThemeSystem? _seasonalThemeSystem;

    [Serialized]
    private QVKit.Support.SupportSystem? _supportSystem;

    /// <summary>
    /// The last fixed entry of the module list; only the modules added through AddModule follow it.
    /// </summary>
    [Serialized]
    private QVKit.StateSaving.StateSavingSystem? _stateSavingSystem;

    /// <summary>
    /// Neither list nor the initialisation order touches it, so the property is the first place an
    /// unset slot can fail.
    /// </summary>
    [Serialized]
    private TypographyManager? _typographyManager;

    /// <summary>
    /// Receives this registry as the argument of its Initialize, and with it access to Reload.
    /// </summary>
    [Serialized]
    private QVKit.Reload.ApplicationReloaderSystem? _applicationReloaderSystem;

    /// <summary>
    /// First in the pre-initialisation list, ahead of the ad system, and not initialised by the
    /// order.
    /// </summary>
    [Serialized]
    private QVKit.Ads.TorvelAds.TorvelAdsConfig? _torvelAdsConfig;

    [Serialized]
    private QVKit.Community.CommunitySystem? _communitySystem;

    /// <summary>
    /// Last both in the pre-initialisation list and in the initialisation order; a failure in any
    /// earlier step means it is not reached.
    /// </summary>
    [Serialized]
    private OfflineBlocker.OfflineGameplayBlockerSystem? _offlineGameplayBlockerSystem;

    /// <summary>
    /// Shared by Initialize and RunInitializationCycle to keep one cycle from starting inside
    /// another. Both clear it in a finally block, so a step that throws does not block the next
    /// attempt.
    /// </summary>
    [Serialized]
    private bool _isRunningInitializationCycle;

    /// <summary>
    /// Modules added in code, kept in the order of the calls. They are not serialized and do not
    /// join the pre-initialisation list.
    /// </summary>
    private readonly List<IModule> _hostModules = [];

    /// <summary>
    /// Require throws a NullReferenceException naming the field, so callers need no null check, but
    /// must not use this property to test whether a slot is set.
    /// </summary>
    public ISmartRevive SmartReviveSystem => Require(_smartReviveSystem, nameof(_smartReviveSystem));

    public Gameplay.Board.IBlockCostRemoteConfigsSystem BlockCostRemoteConfigsSystem => Require(_blockCostRemoteConfigsSystem, nameof(_blockCostRemoteConfigsSystem));

    public IGameSystem GameSystem => Require(_gameSystem, nameof(_gameSystem));

    public IUISystem UISystem => Require(_uISystem, nameof(_uISystem));

    public ICurrencySystem CurrencySystem => Require(_currencySystem, nameof(_currencySystem));

    public GameStateSystem GameStateSystem => Require(_gameStateSystem, nameof(_gameStateSystem));

    public ILevelSystem LevelSystem => Require(_levelSystem, nameof(_levelSystem));

    public SoundSystem SoundSystem => Require(_soundSystem, nameof(_soundSystem));

    public PoolSystem PoolSystem => Require(_poolSystem, nameof(_poolSystem));

    public CRRunnerSystem CRRunnerSystem => Require(_crRunner, nameof(_crRunner));

    public INotificationSystem NotificationSystem => Require(_notificationSystem, nameof(_notificationSystem));

    public IGoalSystem GoalSystem => Require(_goalSystem, nameof(_goalSystem));

    public IAdSystem AdSystem => Require(_adSystem, nameof(_adSystem));

    public UserJourneySystem UserJourneySystem => Require(_userJourneySystem, nameof(_userJourneySystem));

    public AnalyticsSystem AnalyticsSystem => Require(_analyticsSystem, nameof(_analyticsSystem));

    public IMarketSystem MarketSystem => Require(_marketSystem, nameof(_marketSystem));

    public IRewardSystem RewardSystem => Require(_rewardSystem, nameof(_rewardSystem));

    public IIAPSystem IAPSystem => Require(_iAPSystem, nameof(_iAPSystem));

    public QVKit.Offers.IAPOffersSystem IAPOffersSystem => Require(_iAPOffersSystem, nameof(_iAPOffersSystem));

    public ClockSystem ClockSystem => Require(_clockSystem, nameof(_clockSystem));

    public IIAPLifeCycle IAPLifeCycle => Require(_iAPLifeCycle, nameof(_iAPLifeCycle));

    public QVKit.Lives.BaseLivesSystem LivesSystem => Require(_livesSystem, nameof(_livesSystem));

    public QVKit.LifeDeduction.LifeDeductionSystem LifeDeductionSystem => Require(_lifeDeductionSystem, nameof(_lifeDeductionSystem));

    public IMetaSystem MetaSystem => Require(_metaSystem, nameof(_metaSystem));

    public IBoosterSystem BoostersSystem => Require(_boostersSystem, nameof(_boostersSystem));

    public QVKit.Revive.ReviveSystem ReviveSystem => Require(_reviveSystem, nameof(_reviveSystem));

    public OfflineBlocker.OfflineGameplayBlockerSystem OfflineGameplayBlockerSystem => Require(_offlineGameplayBlockerSystem, nameof(_offlineGameplayBlockerSystem));

    public ForceUpdate.ForceUpdateSystem ForceUpdateSystem => Require(_forceUpdateSystem, nameof(_forceUpdateSystem));

    public QVKit.Level.Difficulty.LevelDifficultyIndicationSystem LevelDifficultyIndicationSystem => Require(_levelDifficultyIndicationSystem, nameof(_levelDifficultyIndicationSystem));

    public QVKit.Level.Mechanics.MechanicUnlockSystem MechanicUnlockSystem => Require(_mechanicUnlockSystem, nameof(_mechanicUnlockSystem));

    public QVKit.Level.Flow.LevelFlowSystem LevelFlowSystem => Require(_levelFlowSystem, nameof(_levelFlowSystem));

    public HapticSystem HapticSystem => Require(_hapticSystem, nameof(_hapticSystem));

    public QVKit.Settings.GameSettingsSystem GameSettingsSystem => Require(_gameSettingsSystem, nameof(_gameSettingsSystem));

    public QVKit.Pause.GamePauseSystem GamePauseSystem => Require(_gamePauseSystem, nameof(_gamePauseSystem));

    public QVKit.Gameplay.InGamePanel.InGamePanelSystem InGamePanelSystem => Require(_inGamePanelSystem, nameof(_inGamePanelSystem));

    public QVKit.Gameplay.Tutorial.GameplayTutorialSystem GameplayTutorialSystem => Require(_gameplayTutorialSystem, nameof(_gameplayTutorialSystem));

    public QVKit.GameCamera.CameraSystem CameraSystem => Require(_cameraSystem, nameof(_cameraSystem));

    public QVKit.Gameplay.Background.GameBackgroundSystem GameBackgroundSystem => Require(_gameBackgroundSystem, nameof(_gameBackgroundSystem));

    public IEditorLevelSystem EditorLevelSystem => Require(_editorLevelSystem, nameof(_editorLevelSystem));

    public ILiveOpsSystem LiveOpsSystem => Require(_liveOpsSystem, nameof(_liveOpsSystem));

    public QVKit.GameMenu.GameMenuSystem GameMenuSystem => Require(_gameMenuSystem, nameof(_gameMenuSystem));

    public IStreakSystem StreakSystem => Require(_streakSystem, nameof(_streakSystem));

    public IPreLevelPowerupsSystem PreLevelPowerupsSystem => Require(_preLevelPowerupSystem, nameof(_preLevelPowerupSystem));

    public QVKit.Warnings.WarningSystem WarningSystem => Require(_warningSystem, nameof(_warningSystem));

    public IFullScreenOffersFlowSystem FullScreenOffersFlowSystem => Require(_fullScreenOffersFlowSystem, nameof(_fullScreenOffersFlowSystem));

    public RewardAnimationSystem RewardAnimationSystem => Require(_rewardAnimationSystem, nameof(_rewardAnimationSystem));

    public RemoteConfigSystem RemoteConfigSystem => Require(_remoteConfigSystem, nameof(_remoteConfigSystem));

    public QVKit.PopupsQueue.PopupsQueueSystem PopupSystem => Require(_popupsSystem, nameof(_popupsSystem));

    public IInAppReviewSystem InAppReviewSystem => Require(_inAppReviewSystem, nameof(_inAppReviewSystem));

    public IUserDecisionSystem UserDecisionSystem => Require(_userDecisionSystem, nameof(_userDecisionSystem));

    public LocalizationSystem LocalizationSystem => Require(_localizationSystem, nameof(_localizationSystem));

    /// <summary>
    /// Returns the same object as ProfileSystem, seen through its interface; replacing the slot
    /// changes both.
    /// </summary>
    public IProfileSystem IProfileSystem => Require(_profileSystem, nameof(_profileSystem));

    public QVKit.Profile.ProfileSystem ProfileSystem => Require(_profileSystem, nameof(_profileSystem));

    public ThemeSystem ThemeSystem => Require(_themeSystem, nameof(_themeSystem));

    public ISeasonalThemeSystem SeasonalThemeSystem => Require(_seasonalThemeSystem, nameof(_seasonalThemeSystem));

    public ISupportSystem SupportSystem => Require(_supportSystem, nameof(_supportSystem));

    public IStateSavingSystem StateSavingSystem => Require(_stateSavingSystem, nameof(_stateSavingSystem));

    public ITypographyManager TypographyManager => Require(_typographyManager, nameof(_typographyManager));

    public IApplicationReloaderSystem ApplicationReloaderSystem => Require(_applicationReloaderSystem, nameof(_applicationReloaderSystem));

    public QVKit.Ads.TorvelAds.TorvelAdsConfig TorvelAdsConfig => Require(_torvelAdsConfig, nameof(_torvelAdsConfig));

    public QVKit.Community.CommunitySystem CommunitySystem => Require(_communitySystem, nameof(_communitySystem));

    /// <summary>
    /// Has no slot of its own: it is read from the meta system on every call, so an unset meta slot
    /// throws here too.
    /// </summary>
    public IMetaLevelSystem MetaLevelSystem => MetaSystem.MetaLevelSystem;

    /// <summary>
    /// Not a slot of the asset. Initialize sets it before checking for a running cycle, so systems
    /// can already read it during the initialisation order; an earlier read throws
    /// InvalidOperationException.
    /// </summary>
    public ApplicationController ApplicationController => _applicationController ?? throw new InvalidOperationException("The application controller has not started yet.");

    /// <summary>
    /// Implemented explicitly, so the setter is reachable only through ISystemConfigEditor, while
    /// the public LivesSystem property stays read-only.
    /// </summary>
    QVKit.Lives.BaseLivesSystem ISystemConfigEditor.LivesSystem
    {
        // Swaps the reference and nothing more: the new system is not initialised here, and lists
        // handed out before keep the old one. After a null, the property and both lists throw.
        set => _livesSystem = value;
    }

    /// <summary>The pre-initialisation list, new on every call.</summary>
    public List<IPreInitializor> GetPreInitializors() =>
    [
        Require(_torvelAdsConfig, nameof(_torvelAdsConfig)),
        Require(_userDecisionSystem, nameof(_userDecisionSystem)),
        Require(_seasonalThemeSystem, nameof(_seasonalThemeSystem)),
        Require(_adSystem, nameof(_adSystem)),
        Require(_reviveSystem, nameof(_reviveSystem)),
        Require(_forceUpdateSystem, nameof(_forceUpdateSystem)),
        Require(_currencySystem, nameof(_currencySystem)),
        Require(_liveOpsSystem, nameof(_liveOpsSystem)),
        Require(_iAPOffersSystem, nameof(_iAPOffersSystem)),
        Require(_streakSystem, nameof(_streakSystem)),
        Require(_levelSystem, nameof(_levelSystem)),
        Require(_fullScreenOffersFlowSystem, nameof(_fullScreenOffersFlowSystem)),
        Require(_livesSystem, nameof(_livesSystem)),
        Require(_boostersSystem, nameof(_boostersSystem)),
        Require(_preLevelPowerupSystem, nameof(_preLevelPowerupSystem)),
        Require(_metaSystem, nameof(_metaSystem)),
        Require(_blockCostRemoteConfigsSystem, nameof(_blockCostRemoteConfigsSystem)),
        Require(_smartReviveSystem, nameof(_smartReviveSystem)),
        Require(_profileSystem, nameof(_profileSystem)),
        Require(_mechanicUnlockSystem, nameof(_mechanicUnlockSystem)),
        Require(_supportSystem, nameof(_supportSystem)),
        Require(_stateSavingSystem, nameof(_stateSavingSystem)),
        Require(_marketSystem, nameof(_marketSystem)),
        Require(_communitySystem, nameof(_communitySystem)),
        Require(_offlineGameplayBlockerSystem, nameof(_offlineGameplayBlockerSystem)),
    ];

    /// <summary>The module list, new on every call.</summary>
    public List<IModule> GetModuleList() =>
    [
        Require(_userJourneySystem, nameof(_userJourneySystem)),
        Require(_levelSystem, nameof(_levelSystem)),
        Require(_goalSystem, nameof(_goalSystem)),
        Require(_livesSystem, nameof(_livesSystem)),
        Require(_reviveSystem, nameof(_reviveSystem)),
        Require(_warningSystem, nameof(_warningSystem)),
        Require(_profileSystem, nameof(_profileSystem)),
        Require(_iAPOffersSystem, nameof(_iAPOffersSystem)),
        Require(_liveOpsSystem, nameof(_liveOpsSystem)),
        Require(_popupsSystem, nameof(_popupsSystem)),
        Require(_adSystem, nameof(_adSystem)),
        Require(_marketSystem, nameof(_marketSystem)),
        Require(_gameMenuSystem, nameof(_gameMenuSystem)),
        Require(_metaSystem, nameof(_metaSystem)),
        Require(_cameraSystem, nameof(_cameraSystem)),
        Require(_gameStateSystem, nameof(_gameStateSystem)),
        Require(_inGamePanelSystem, nameof(_inGamePanelSystem)),
        Require(_preLevelPowerupSystem, nameof(_preLevelPowerupSystem)),
        Require(_analyticsSystem, nameof(_analyticsSystem)),
        Require(_levelFlowSystem, nameof(_levelFlowSystem)),
        Require(_gameplayTutorialSystem, nameof(_gameplayTutorialSystem)),
        Require(_gameBackgroundSystem, nameof(_gameBackgroundSystem)),
        Require(_streakSystem, nameof(_streakSystem)),
        Require(_mechanicUnlockSystem, nameof(_mechanicUnlockSystem)),
        Require(_notificationSystem, nameof(_notificationSystem)),
        Require(_stateSavingSystem, nameof(_stateSavingSystem)),
        .. _hostModules,
    ];

    /// <summary>
    /// Null is refused here rather than left to fail later in a module loop. Duplicates are kept,
    /// so a module added twice appears twice in the list. A list already handed out does not
    /// change; only the next GetModuleList call includes the module.
    /// </summary>
    void ISystemConfigEditor.AddModule(IModule module) => _hostModules.Add(module ?? throw new ArgumentNullException(nameof(module)));
}
