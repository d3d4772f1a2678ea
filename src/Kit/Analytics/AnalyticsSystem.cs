using QVKit.IAP;
using Engine.Assets;
using Engine.Logging;
#if DEBUG
using Platform.Development.Debug;
#endif
using QVKit.DB;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.Subscriptions;

namespace QVKit.Analytics;

/// <summary>
/// The one place through which the kit and the game report analytics; it fans every event out to the sinks.
/// Its persisted marker of the last level started (and not yet ended) survives a kill, so the next start of the
/// same level first reports the earlier one as abandoned.
/// </summary>
public sealed partial class AnalyticsSystem : IModule
{
    private const int NoLevel = -1;

    private readonly AnalyticsTracker _tracker = new();
    private readonly AnalyticsTALogger _analyticsLogger;
    private readonly AnalyticsProgressionLogger _progressionLogger = new();
    private readonly AnalyticsAppEventsLogger _appEventsLogger = new();

    /// <summary>The attribution sink is called only when set in the asset.</summary>
    [Serialized]
    private bool _useAttribution;

    [Serialized]
    private AnalyticsAttributionLogger _attributionLogger = new();

    [Serialized]
    private DBBool? _isDevEnabled;

    [Serialized]
    private DBBool? _isFirstAppOpen;

    [Serialized]
    private DBInt? _lastLevelLogged;

    [Serialized]
    private DBInt? _sessionCount;

#if DEBUG
    private DebugOptionsPanel? _hookedPanel;
#endif

    public AnalyticsSystem() => _analyticsLogger = new AnalyticsTALogger(_tracker);

    public int SessionsCount => SessionCount.Value;

    /// <summary>The publisher logger's context providers.</summary>
    public StateSubscription<IAnalyticsContextProvider> Providers => _analyticsLogger.Providers;

    public AnalyticsTracker Tracker => _tracker;

    /// <summary>The 1-based level whose start was reported and has not ended; -1 when none.</summary>
    public int LastLevelLogged => LastLevel.Value;

    private DBBool DevEnabled => _isDevEnabled ??= new DBBool("AnalyticsIsDevEnabled", DBCollection.Local, false);

    private DBBool FirstAppOpen => _isFirstAppOpen ??= new DBBool("AnalyticsIsFirstAppOpen", DBCollection.Local, true);

    private DBInt LastLevel => _lastLevelLogged ??= new DBInt("AnalyticsLastLevelLogged", DBCollection.Local, NoLevel);

    private DBInt SessionCount => _sessionCount ??= new DBInt("AnalyticsSessionCount", DBCollection.Local, 0);

    public void Initialize()
    {
        _iAPInteractionAnalyticsData = new IAPInteractionData();
        HookAdCallbacks();
        SessionCount.ApplyChange(1);
        _analyticsLogger.Initialize(DevEnabled.Value);
        _appEventsLogger.IsDevEnabled = DevEnabled.Value;
        if (FirstAppOpen.Value)
        {
            FirstAppOpen.SetValue(false);
            _progressionLogger.LogFirstSessionEvent();
            _appEventsLogger.FirstAppOpen();
            _analyticsLogger.LogUIInteractionEvent("first_session", "first_session", "gameplay", "menu", null);
        }
#if DEBUG
        HookDebugger();
#endif
    }

    public void LoadGame()
    {
    }

    public void LoadHomeView(LoadHomeContextType contextType)
    {
    }

    public void LevelStart() => LogLevelStart(true);

    public void LevelComplete() => LogLevelComplete();

    public void LevelFail() => LogLevelFail();

    public void RestartLevel()
    {
    }

    public void UnloadLevel()
    {
    }

    /// <summary>Reports a level start; a start of the level whose earlier start never ended first reports that one abandoned.</summary>
    public void LogLevelStart(bool canFireIsAbandon)
    {
        var level = _tracker.GetCurrentLevel();
        if (canFireIsAbandon && level == LastLevel.Value)
        {
            LogLevelAbandoned();
        }
        LastLevel.SetValue(level);
        _analyticsLogger.LogLevelStart();
        _progressionLogger.LevelStarted(level);
        _appEventsLogger.LevelStart(level);
    }

    public void LogLevelComplete()
    {
        LastLevel.SetValue(NoLevel);
        var level = Configs.SystemConfigs.LevelSystem.LastLevelInfo.LevelId + 1;
        _analyticsLogger.LogLevelComplete();
        _appEventsLogger.LevelComplete(level);
        _progressionLogger.LevelCompleted(level);
        if (_useAttribution)
        {
            _attributionLogger.LogLevelCompleteEvent(level);
        }
        Configs.SystemConfigs.UserJourneySystem.ForceResetJourney();
    }

    public void LogLevelFail()
    {
        LastLevel.SetValue(NoLevel);
        var level = _tracker.GetCurrentLevel();
        _analyticsLogger.LogLevelFail();
        _appEventsLogger.LevelFail(level);
        _progressionLogger.LevelFailed(level);
        if (_useAttribution)
        {
            _attributionLogger.LogLevelFailEvent();
        }
    }

    public void LogLevelAbandoned()
    {
        LastLevel.SetValue(NoLevel);
        _analyticsLogger.LogLevelAbandon();
    }

    /// <summary>Called when the attribution SDK reports its device identifier.</summary>
    public void LogLevelStartCachedEvent() => _analyticsLogger.LogLevelStartCachedEvent();

    public void LogLevelStepComplete(string stepName, string context, string? reviveSource) =>
        _analyticsLogger.LogLevelStep(stepName, context, reviveSource);

    public void LogCoinEconomyEvent(string itemName, string itemType, int itemAmount, string placement, int currencySpent)
    {
        _analyticsLogger.LogEconomyEvent(itemName, itemType, itemAmount, placement, "coin", currencySpent, "soft");
        _appEventsLogger.VirtualCurrencyEarned(itemName, itemAmount, placement);
        _appEventsLogger.VirtualCurrencySpent("soft", currencySpent, placement);
    }

    public void LogPowerupUsed(string name)
    {
        _analyticsLogger.LogPowerupUsed(name);
        if (_useAttribution)
        {
            _attributionLogger.SinglePowerUpUsed();
        }
    }

    public void LogItemCollected(string placement, string itemName, int amount)
    {
        _analyticsLogger.LogItemCollected(placement, itemName, amount);
        _appEventsLogger.VirtualCurrencyEarned(itemName, amount, placement);
    }

    public void LogUIInteraction(string uiName, string uiAction, string? uiPlacement, string uiType, IDictionary<string, object?>? additionalData = null)
    {
        _analyticsLogger.LogUIInteractionEvent(uiName, uiAction, uiPlacement, uiType, additionalData);
        _appEventsLogger.LogUIInteractionEvent(uiName, uiAction, uiPlacement, uiType);
    }

    /// <summary>Multiple rewards collected at once (reported to the publisher analytics only).</summary>
    public void LogMultipleItemsCollected(string placement, IReadOnlyList<GameReward> rewards) =>
        _analyticsLogger.LogMultipleItemsCollected(placement, rewards);

    /// <summary>The rewarded ad's reward was collected at a placement.</summary>
    public void RewardVideoCollect(string placement, AdInfo adInfo) => _analyticsLogger.RewardVideoCollectEvent(placement, adInfo);

    public void LiveOpsMissionStartedEvent(string missionName, string identifier, int missionId, int attempts) =>
        _analyticsLogger.LiveOpsMissionStartedEvent(missionName, identifier, missionId, attempts);

    public void LiveOpsMissionStepEvent(string missionName, string identifier, int missionId, int attempts, Reward? reward, string stepName) =>
        _analyticsLogger.LiveOpsMissionStepEvent(missionName, identifier, missionId, attempts, reward, stepName);

    public void LiveOpsMissionCompletedEvent(string missionName, string identifier, int missionId, int attempts) =>
        _analyticsLogger.LiveOpsMissionCompletedEvent(missionName, identifier, missionId, attempts);

    /// <summary>A gate of the saga map opened.</summary>
    public void GateUnlocked(int gateId) => _appEventsLogger.GateUnlocked(gateId);

    public void LogIAPStoreInitFailed(string error, string message, int retryAttempt) =>
        _analyticsLogger.LogIAPStoreInitFailed(error, message, retryAttempt);

    public void LogABBucket(string experimentName, string bucketName) => _analyticsLogger.ABCohortEvent(experimentName, bucketName);

    public void ClearAbCohort(string experimentName) => _analyticsLogger.ClearABCohort(experimentName);

    /// <summary>The debug panel was shown or hidden: the developer flag is set for good (reported from the next start).</summary>
    public void DebugConsoleOpened(bool isVisible)
    {
        DevEnabled.SetValue(true);
        _appEventsLogger.DebugConsoleOpened(isVisible);
        _analyticsLogger.DebugConsoleOpened(isVisible);
    }

#if DEBUG
    /// <summary>Once per panel, so that a reload running <see cref="Initialize"/> again does not double the handler.</summary>
    private void HookDebugger()
    {
        try
        {
            var panel = Configs.SystemConfigs.DebugOptions;
            if (ReferenceEquals(panel, _hookedPanel))
            {
                return;
            }
            if (_hookedPanel is not null)
            {
                _hookedPanel.VisibilityChanged -= DebugConsoleOpened;
            }
            panel.VisibilityChanged += DebugConsoleOpened;
            _hookedPanel = panel;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("Couldn't hook debugger: " + e.Message);
        }
    }
#endif
}
