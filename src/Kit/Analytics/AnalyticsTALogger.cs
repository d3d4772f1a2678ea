/*
 * Turns level play, UI, economy, power-up and experiment reports into TorvelAnalytics calls. A
 * typical method sets the top-level values, fills a new dictionary with AddCommonParameters, adds
 * mission data or provider extras, and sends it. The level start takes another path: LogLevelStart
 * stores its data in _cacheLogLevelStartData, LogMissionStarted sends it, and
 * LogLevelStartCachedEvent can send it again while the cached level is positive. Player values
 * come from the AnalyticsTracker passed to the constructor.
 */
using Engine.Logging;
using QVKit.Subscriptions;

namespace QVKit.Analytics;

/// <summary>
/// The publisher-analytics sink: every event carries the player's state (level, developer flag, device time) and
/// the context providers' parameters, and level play is reported as "main" missions.
/// </summary>
public sealed partial class AnalyticsTALogger : AnalyticsBaseLogger
{
    /// <summary>
    /// Handed out through Providers for others to join, and walked by AddAdditionalGameStateData
    /// for events that accept extras.
    /// </summary>
    private readonly StateSubscription<IAnalyticsContextProvider> _providers = new();
    /// <summary>
    /// Created up front so that LogLevelStartCachedEvent can read it before any level has started.
    /// </summary>
    private CacheLogData _cacheLogLevelStartData = new();

    public AnalyticsTALogger(AnalyticsTracker tracker)
        : base(tracker)
    {
    }

    public override StateSubscription<IAnalyticsContextProvider> Providers => _providers;

    /// <summary>The level start being reported (for tests of the held start).</summary>
    public CacheLogData CachedLevelStart => _cacheLogLevelStartData;

    /// <summary>Stores the flag only: providers that joined before stay registered.</summary>
    public override void Initialize(bool isDevEnabled) => IsDevEnabled = isDevEnabled;

    public override void LogLevelStart()
    {
        // Each start needs a new object: the helpers below use Add, and keys left from the
        // previous start would make them throw.
        _cacheLogLevelStartData = new CacheLogData();
        var data = _cacheLogLevelStartData.CommonParameters;
        AddCommonParameters(data);
        AddRandomLevel(data);
        AddAdditionalGameStateData(AnalyticsEventId.LevelStart, data);
        _cacheLogLevelStartData.LevelAttempts = Tracker.GetLevelAttempts();
        // Level and attempts must be stored before LogMissionStarted, which reads both from the
        // cache and not from the tracker.
        _cacheLogLevelStartData.CurrentLevel = Tracker.GetCurrentLevel();
        LogMissionStarted();
    }

    public override void LogLevelStartCachedEvent()
    {
        // Zero or a negative level means there is nothing to send. After a send the level holds
        // CacheLogData.Sent, so this test also decides whether a start already reported goes out
        // again.
        if (_cacheLogLevelStartData.CurrentLevel > 0)
        {
            LogMissionStarted();
        }
    }

    public override void LogLevelStep(string stepName, string context, string? reviveSelection)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddRandomLevel(data);
        data.Add("revive_context", context);
        // With no revive source the key is absent, rather than present with an empty value.
        if (!string.IsNullOrEmpty(reviveSelection))
        {
            data.Add("revive_selection", reviveSelection);
        }
        AddAdditionalGameStateData(AnalyticsEventId.LevelStep, data);
        var level = Tracker.GetCurrentLevel();
        TorvelAnalytics.MissionStep(TAParamType.MissionType, MissionName(level), level, Tracker.GetLevelAttempts(), data, null, stepName, true);
    }

    public override void LogLevelFail()
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = LevelEventData(AnalyticsEventId.LevelFail);
        var level = Tracker.GetCurrentLevel();
        TorvelAnalytics.MissionFailed(TAParamType.MissionType, MissionName(level), level, Tracker.GetLevelAttempts(), data, Tracker.GetFailReason().ToString(), true);
    }

    public override void LogLevelComplete()
    {
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddRandomLevel(data);
        // Swaps in the completed level's info before the providers run, so that they see the level
        // the event is about. The indexer works whether or not the common parameters added the
        // key.
        data["level_info"] = Tracker.GetCompletedLevelInfo();
        AddAdditionalGameStateData(AnalyticsEventId.LevelComplete, data);
        // The type pattern also fails on null, in which case the current level is used. For a
        // completed level with id 12 the mission is "main_12" and the top-level level is 12.
        var level = data["level_info"] is Level.BaseLevelInfo info ? info.LevelId : Tracker.GetCurrentLevel();
        // Set late, unlike in the other events, because the level is known only once the completed
        // info has been read.
        SetAnalyticsTopLevelParameters(level);
        TorvelAnalytics.MissionCompleted(TAParamType.MissionType, MissionName(level), level, Tracker.GetLevelAttempts(), data);
    }

    /// <summary>
    /// Reports the current level. That is the abandoned one when AnalyticsSystem.LogLevelStart
    /// calls this, since it does so only if the current level equals its stored marker.
    /// </summary>
    public override void LogLevelAbandon()
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = LevelEventData(AnalyticsEventId.LevelAbandoned);
        var level = Tracker.GetCurrentLevel();
        TorvelAnalytics.MissionAbandoned(TAParamType.MissionType, MissionName(level), level, Tracker.GetLevelAttempts(), data);
    }

    public override void LogUIInteractionEvent(string uiName, string uiAction, string? uiPlacement, string uiType, IDictionary<string, object?>? additionalData)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        if (additionalData is not null)
        {
            foreach (var (key, value) in additionalData)
            {
                // TryAdd lets the common parameters win: a caller's "level_info" is dropped
                // without an error if that key is already there.
                data.TryAdd(key, value);
            }
        }
        AddAdditionalGameStateData(AnalyticsEventId.UIInteraction, data);
        // The SDK call takes the action before the name, the reverse of this method's own
        // parameters.
        TorvelAnalytics.UiInteraction(uiAction, uiName, uiPlacement ?? string.Empty, uiType, data);
    }

    public override void LogEconomyEvent(string itemName, string itemType, int itemAmount, string placement, string currencyName, int currencySpent, string type)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddMissionDataParameters(data);
        // Both sides of the exchange are sent: buying 3 magnets for 100 coins gives a spent
        // product of 100 virtual currency and a received product of 3 items.
        var spent = new Product();
        spent.AddVirtualCurrency(new VirtualCurrency(currencyName, type, currencySpent));
        var received = new Product();
        received.AddItem(itemName, itemType, itemAmount);
        TorvelAnalytics.Economy(itemName, spent, received, placement, data);
    }

    public override void LogPowerupUsed(string name)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddAdditionalGameStateData(AnalyticsEventId.BoosterUsed, data);
        var level = Tracker.GetCurrentLevel();
        // The invariant culture keeps the level text the same whatever the device's language
        // settings.
        TorvelAnalytics.PowerUpUsed(level.ToString(System.Globalization.CultureInfo.InvariantCulture), TAParamType.MissionType,
            Tracker.GetLevelAttempts(), name, MissionName(level), data);
    }

    public override void LogItemCollected(string placement, string itemName, int amount)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        AddMissionDataParameters(data);
        var product = new Product();
        // The type is worked out from the name alone, so "Rocket" is sent as a booster and "coin"
        // as a coin.
        product.AddItem(itemName, GetRewardTypeFromName(itemName), amount);
        TorvelAnalytics.ItemCollected(new Reward(product) { rewardName = placement }, data);
    }

    /// <summary>
    /// Sends only the error text and the retry count; no player state or top-level values are read.
    /// </summary>
    public override void LogIAPStoreInitFailed(string error, string message, int retryAttempt) =>
        TorvelAnalytics.ErrorEvent(ErrorEventType.Error, message, new Dictionary<string, object?> { ["error"] = error, ["retry_attempt"] = retryAttempt });

    public override void ABCohortEvent(string? experimentName, string? variantName)
    {
        SetAnalyticsTopLevelParameters(-1);
        if (Tracker.CanShowEventLogs)
        {
            Log.Info("ab_cohort :: Experiment Name: " + experimentName + " || Variant Name: " + variantName + " || ");
        }
        // The blank-name checks only write to the log; whether the cohort is sent depends on the
        // null test further down.
        if (string.IsNullOrWhiteSpace(experimentName))
        {
            Log.Info("[ERR] [ANALYTICS] experimentName IsNullOrWhitespace");
        }
        if (string.IsNullOrWhiteSpace(variantName))
        {
            Log.Info("[ERR] [ANALYTICS] variantName IsNullOrWhitespace");
        }
        if (experimentName is not null && variantName is not null)
        {
            TorvelAnalytics.AbCohort(experimentName, variantName);
        }
    }

    public override void ClearABCohort(string? experimentName)
    {
        if (string.IsNullOrWhiteSpace(experimentName))
        {
            Log.Error("[ERR] [ANALYTICS] experimentName IsNullOrWhitespace");
            // A blank name ends the call here, so nothing is cleared without a named experiment.
            return;
        }
        TorvelAnalytics.ClearAbCohort(experimentName);
    }

    /// <summary>Item type of an item name: coins and currencies, boosters, and lives for everything else.</summary>
    public static string GetRewardTypeFromName(string itemName)
    {
        // Lowercasing first lets the ordinal searches match any casing, such as "Coin" and "coin".
        var name = itemName.ToLowerInvariant();
        // Tested before the boosters, so a name with both kinds of word counts as coin:
        // "coin_rocket" gives "coin".
        if (name.Contains("coin", StringComparison.Ordinal) || name.Contains("currency", StringComparison.Ordinal))
        {
            return TAParamType.Coin;
        }
        // Matched as fragments: "time" covers both "TimeFreeze" and "ExtraTime". A new booster
        // whose name contains none of these words would be typed as lives.
        string[] boosters = ["punch", "magnet", "rocket", "time"];
        return boosters.Any(b => name.Contains(b, StringComparison.Ordinal)) ? TAParamType.Booster : TAParamType.Lives;
    }
}
