using QVKit.Subscriptions;

namespace QVKit.Analytics;

/// <summary>The event vocabulary of a publisher-style analytics sink.</summary>
public abstract class AnalyticsBaseLogger
{
    protected AnalyticsBaseLogger(AnalyticsTracker tracker) => Tracker = tracker;

    protected AnalyticsTracker Tracker { get; }

    public bool IsDevEnabled { get; protected set; }

    /// <summary>The context providers of this sink; null when it takes none.</summary>
    public virtual StateSubscription<IAnalyticsContextProvider>? Providers => null;

    public virtual void Initialize(bool isDevEnabled)
    {
        IsDevEnabled = isDevEnabled;
        Providers?.ClearAll();
    }

    /// <summary>Whether the debug console is open; the reported developer flag follows only at the next initialisation.</summary>
    public bool IsDebugConsoleOpen { get; private set; }

    public virtual void DebugConsoleOpened(bool state) => IsDebugConsoleOpen = state;

    public abstract void LogLevelStart();

    public abstract void LogLevelStep(string stepName, string context, string? reviveSelection);

    public abstract void LogLevelComplete();

    public abstract void LogLevelFail();

    public abstract void LogLevelAbandon();

    public abstract void LogUIInteractionEvent(string uiName, string uiAction, string? uiPlacement, string uiType, IDictionary<string, object?>? additionalData);

    public abstract void LogEconomyEvent(string itemName, string itemType, int itemAmount, string placement, string currencyName, int currencySpent, string type);

    public abstract void LogPowerupUsed(string name);

    public abstract void LogItemCollected(string placement, string itemName, int amount);

    public virtual void LogIAPStoreInitFailed(string error, string message, int retryAttempt)
    {
    }

    public abstract void ABCohortEvent(string? experimentName, string? variantName);

    public abstract void ClearABCohort(string? experimentName);

    /// <summary>Sends a level start whose send did not finish; nothing by default.</summary>
    public virtual void LogLevelStartCachedEvent()
    {
    }
}
