/*
 * Gathers the player's current numbers into a UserMetrics and lets the static UserDecisionRules
 * decide, so the only state of its own is the cache of once-only dependency answers. PreInitialize
 * keeps the source systems and loads that cache. Before it runs, questions still work because each
 * lookup falls back to Configs, but stored answers are not yet known.
 */
using Engine;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Level;
using QVKit.UserJourney;

namespace QVKit.UserDecision;

/// <summary>
/// Answers which experience a player gets: payer or not, and the unlock, window and dependency rules by level,
/// session or days since install. Dependency answers asked to be given once are cached and persisted as JSON.
/// </summary>
public sealed class UserDecisionSystem : IUserDecisionSystem, IPreInitializor
{
    /// <summary>
    /// With type names off, a type named inside the stored text is not used to choose which class
    /// gets created.
    /// </summary>
    private static readonly JsonSerializerSettings _json = new() { TypeNameHandling = TypeNameHandling.None };

    [Serialized]
    private DBString? _dbDependencyCache;

    private QVKit.IAP.IIAPSystem? _iapSystem;
    private ILevelSystem? _levelSystem;
    private UserJourneySystem? _userJourneySystem;
    private Dictionary<string, DependencyCacheEntry> _dependencyCache = new(StringComparer.Ordinal);

    /// <summary>No purchase record (or no record list at all) means the player has never paid.</summary>
    public bool IsNonPayer => (_iapSystem ?? Configs.SystemConfigs.IAPSystem).IAPRecordList is not { Records.Count: > 0 };

    public bool IsPayer => !IsNonPayer;

    public IReadOnlyDictionary<string, DependencyCacheEntry> DependencyCache => _dependencyCache;

    public void PreInitialize()
    {
        _iapSystem = Configs.SystemConfigs.IAPSystem;
        _levelSystem = Configs.SystemConfigs.LevelSystem;
        _userJourneySystem = Configs.SystemConfigs.UserJourneySystem;
        // A variable already set through serialization is kept. This has to come before LoadCache,
        // which reads from it.
        _dbDependencyCache ??= new DBString("UserDecisionDependencyCache", DBCollection.UserState, string.Empty);
        LoadCache();
    }

    public bool CanShowByMetricMode(AdEligibilityConfig config) => UserDecisionRules.CanShowByMetricMode(config, Metrics());

    public bool IsEligible(AdEligibilityConfig config) => UserDecisionRules.IsEligible(config, Metrics());

    public bool IsActiveWindow(AdActiveWindowConfig config) => UserDecisionRules.IsActiveWindow(config, Metrics());

    public int GetTriggerCount(AdMetricMode mode) => UserDecisionRules.GetTriggerCount(mode, Metrics());

    /// <summary>
    /// With Threshold 3 and 2 rewarded views, 2 &lt; 3 passes. If that answer is kept under a key,
    /// it still passes at 5 views, whereas a fresh evaluation would then fail. A None rule passes
    /// without touching the cache.
    /// </summary>
    public bool PassesDependency(DependencyConfig config, string? evaluateOnceKey)
    {
        if (config.Type == DependencyType.None)
        {
            return true;
        }
        if (!config.EvaluateOnce || string.IsNullOrEmpty(evaluateOnceKey))
        {
            return UserDecisionRules.Evaluate(config, Metrics());
        }
        // The key alone identifies the answer: a different threshold under a used key still gets
        // the old result, so each rule needs its own key.
        if (_dependencyCache.TryGetValue(evaluateOnceKey, out var cached))
        {
            return cached.Passes;
        }
        var passes = UserDecisionRules.Evaluate(config, Metrics());
        _dependencyCache[evaluateOnceKey] = new DependencyCacheEntry(passes);
        // Rewrites the whole dictionary, not just the new entry; this happens only when a key is
        // answered for the first time.
        _dbDependencyCache?.SetValue(JsonConvert.SerializeObject(_dependencyCache, _json));
        return passes;
    }

    /// <summary>Read fresh on every question.</summary>
    private UserMetrics Metrics()
    {
        var levels = _levelSystem ?? Configs.SystemConfigs.LevelSystem;
        var journey = _userJourneySystem ?? Configs.SystemConfigs.UserJourneySystem;
        // The arguments are positional and all int, so a swapped pair would still compile. The
        // first is the highest unlocked level, which the rules compare; the fourth is the active
        // level, which only GetTriggerCount reads.
        return new UserMetrics(levels.MaxUnlockedLevelForView, journey.SessionsCount,
            UserDecisionRules.DaysSince(journey.AppInstallDate, Runtime.Current.TimeSource.UtcNow),
            levels.ActiveLevelForView, journey.GetLifeTimeRewardedAdsWatchedCount());
    }

    /// <summary>An unreadable stored cache is dropped with a warning: the answers are then given afresh.</summary>
    private void LoadCache()
    {
        // Emptied first, so each way out of this method, including a failed parse, leaves a usable
        // dictionary.
        _dependencyCache = new Dictionary<string, DependencyCacheEntry>(StringComparer.Ordinal);
        if (_dbDependencyCache is not { Value: { Length: > 0 } text })
        {
            return;
        }
        try
        {
            if (JsonConvert.DeserializeObject<Dictionary<string, DependencyCacheEntry>>(text, _json) is { } stored)
            {
                // Copied so that the ordinal comparer stays explicit whatever dictionary the
                // deserializer built.
                _dependencyCache = new Dictionary<string, DependencyCacheEntry>(stored, StringComparer.Ordinal);
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"[UserDecisionSystem] The stored '{_dbDependencyCache.Key}' is unreadable ({e.Message}); starting with no cached answers.");
        }
    }
}
