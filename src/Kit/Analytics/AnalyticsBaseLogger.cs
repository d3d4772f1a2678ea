/*
 * Defines the calls a publisher-style sink answers, from level flow and economy to live-ops
 * missions, ads and experiment cohorts. A concrete sink must implement the abstract methods; the
 * virtual log methods do nothing until overridden, so a sink opts into them. The base itself keeps
 * only the tracker, the developer flag and the debug-console state. Initialize empties the
 * provider list, so context providers have to be added after it.
 */
using QVKit.IAP;
using QVKit.Rewards;
using QVKit.Subscriptions;

namespace QVKit.Analytics;

/// <summary>The event vocabulary of a publisher-style analytics sink.</summary>
public abstract class AnalyticsBaseLogger
{
    protected AnalyticsBaseLogger(AnalyticsTracker tracker) => Tracker = tracker;

    protected AnalyticsTracker Tracker { get; }

    /// <summary>
    /// Initialize sets it here; a derived sink may also change it, outside code may not.
    /// </summary>
    public bool IsDevEnabled { get; protected set; }

    /// <summary>The context providers of this sink; null when it takes none.</summary>
    public virtual StateSubscription<IAnalyticsContextProvider>? Providers => null;

    public virtual void Initialize(bool isDevEnabled)
    {
        IsDevEnabled = isDevEnabled;
        // Drops providers left from an earlier initialisation, so a repeated call does not leave
        // old ones beside the new. An override that omits the base call keeps both the old
        // providers and the old flag.
        Providers?.ClearAll();
    }

    /// <summary>Whether the debug console is open; the reported developer flag follows only at the next initialisation.</summary>
    public bool IsDebugConsoleOpen { get; private set; }

    /// <summary>
    /// Records the state and sends nothing, unlike AnalyticsAppEventsLogger, which raises its
    /// developer flag and logs an event at once.
    /// </summary>
    public virtual void DebugConsoleOpened(bool state) => IsDebugConsoleOpen = state;

    public abstract void LogLevelStart();

    public abstract void LogLevelStep(string stepName, string context, string? reviveSelection);

    public abstract void LogLevelComplete();

    public abstract void LogLevelFail();

    public abstract void LogLevelAbandon();

    /// <summary>
    /// Both uiPlacement and additionalData may be null, and an implementation has to accept that.
    /// </summary>
    public abstract void LogUIInteractionEvent(string uiName, string uiAction, string? uiPlacement, string uiType, IDictionary<string, object?>? additionalData);

    public abstract void LogEconomyEvent(string itemName, string itemType, int itemAmount, string placement, string currencyName, int currencySpent, string type);

    public abstract void LogPowerupUsed(string name);

    public abstract void LogItemCollected(string placement, string itemName, int amount);

    public abstract void LogInAppPurchased(TransactionRecord product, IAPInteractionData data);

    /// <summary>
    /// Has an empty body instead of being abstract, so a sink with no use for it need not mention
    /// it.
    /// </summary>
    public virtual void LogIAPStoreInitFailed(string error, string message, int retryAttempt)
    {
    }

    public virtual void LogShopEntered(string shopName, IDictionary<string, object?>? additionalData)
    {
    }

    public virtual void LogMultipleItemsCollected(string placement, IReadOnlyList<GameReward> rewards)
    {
    }

    public abstract void LiveOpsMissionStartedEvent(string missionName, string identifier, int missionId, int attempts);

    /// <summary>
    /// The reward is null for a step without one, so check it before reading.
    /// </summary>
    public abstract void LiveOpsMissionStepEvent(string missionName, string identifier, int missionId, int attempts, Reward? reward, string stepName);

    public abstract void LiveOpsMissionCompletedEvent(string missionName, string identifier, int missionId, int attempts);

    public abstract void RewardVideoShowEvent(string placement, AdInfo adInfo);

    public abstract void RewardVideoShowFailEvent(string placement, AdInfo adInfo, AdErrorInfo errorInfo);

    public abstract void RewardVideoStartEvent(string placement, AdInfo adInfo);

    public abstract void RewardVideoEndEvent(string placement, AdInfo adInfo);

    public abstract void RewardVideoClickEvent(string placement, AdInfo adInfo);

    public abstract void RewardVideoCollectEvent(string placement, AdInfo adInfo);

    public abstract void RewardVideoLoadEvent(string placement, AdInfo adInfo);

    /// <summary>
    /// A failed load has no ad to describe, so only the placement and error are passed; a failed
    /// show passes the AdInfo too.
    /// </summary>
    public abstract void RewardVideoLoadFailedEvent(string placement, AdErrorInfo errorInfo);

    public abstract void InterstitialLoadEvent(string placement, AdInfo adInfo);

    public abstract void InterstitialLoadFailEvent(string placement, AdErrorInfo errorInfo);

    public abstract void InterstitialShowEvent(string placement, AdInfo adInfo);

    public abstract void InterstitialShowFailEvent(string placement, AdInfo adInfo, AdErrorInfo errorInfo);

    public abstract void InterstitialClickEvent(string placement, AdInfo adInfo);

    public abstract void InterstitialStartEvent(string placement, AdInfo adInfo);

    public abstract void InterstitialEndEvent(string placement, AdInfo adInfo);

    /// <summary>
    /// Either name may be null, so an implementation cannot use them as dictionary keys unchecked.
    /// </summary>
    public abstract void ABCohortEvent(string? experimentName, string? variantName);

    public abstract void ClearABCohort(string? experimentName);

    /// <summary>Sends a level start whose send did not finish; nothing by default.</summary>
    public virtual void LogLevelStartCachedEvent()
    {
    }
}
