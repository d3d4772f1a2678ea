using QVKit.Analytics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using Platform.Threading;
using QVKit.DB;
using QVKit.Experiments.FeatureFlags;

namespace QVKit.Experiments;

/// <summary>
/// The experiment layer: turns this player's feature-flag evaluations into overrides of remote-configuration payloads.
/// Each topic's feature ("&lt;game code&gt;_&lt;topic in lower case&gt;") may carry an "overrides" object naming target
/// topics; the overrides of all experiments are compiled per target and merged deeply into payloads on request. The
/// last evaluations are kept in a persisted text, so an offline launch still applies the experiments the player was in.
/// Main thread only; its waits resume there.
/// </summary>
public sealed partial class GrowthbookExperimentSystem : IAssetLoaded
{
    [Serialized]
    private bool _enableLogs;

    [Serialized]
    private DBString? _dbGrowthBookCache;

    private readonly Dictionary<string, JObject> _topicOverrides = new(StringComparer.OrdinalIgnoreCase);
    private DateTime _fetchStartTime;
    private JObject _localGBCache = [];

    /// <summary>The compiled override per target topic, as of the last compile.</summary>
    public IReadOnlyDictionary<string, JObject> TopicOverrides => _topicOverrides;

    /// <summary>The cache in memory: topic to the feature value last evaluated for it.</summary>
    public JObject LocalCache => _localGBCache;

    void IAssetLoaded.OnAssetLoaded() => _localGBCache = [];

    /// <summary>
    /// One load: the cached overrides first (calling back when there are any), then the online evaluation (calling
    /// back again). Called by the remote configuration only.
    /// </summary>
    public async Task LoadFromGrowthBook(IReadOnlyList<string> topics, Action? callback)
    {
        _fetchStartTime = UtcNow;
        LoadLocalCache();
        LoadFromGrowthBookLocalCache(topics, null);
        if (_topicOverrides.Count > 0)
        {
            DebugLogInfo("[GrowthBook] Pre-applying local disk cache while fetching online payloads.");
            callback?.Invoke();
        }
        var topicsEvaluatedOnline = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var onlinePayloads = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var experiments = new List<GrowthBookExperiment>();
        var prefix = GameCode;
        var isConnected = IsConnected;
        if (isConnected && !FeatureFlagController.IsFeatureFlagsFetched)
        {
            await WaitForFeatureFlagsAsync();
        }
        var isNetworkFetchSuccessful = false;
        var cacheAltered = false;
        if (isConnected)
        {
            isNetworkFetchSuccessful = FeatureFlagController.IsFeatureFlagsFetched;
            if (isNetworkFetchSuccessful)
            {
                cacheAltered = await FetchOnlinePayloads(topics, prefix, onlinePayloads, topicsEvaluatedOnline);
                cacheAltered |= PurgeStaleCache(topics, prefix, topicsEvaluatedOnline);
            }
        }
        var changed = ProcessTopicsPayloads(topics, prefix, isNetworkFetchSuccessful, topicsEvaluatedOnline, onlinePayloads, experiments);
        _topicOverrides.Clear();
        CompileAndApplyOverrides(experiments);
        if (cacheAltered || changed)
        {
            SaveLocalCache();
        }
        DebugLogInfo("[GrowthBook] Online fetch complete. Dispatching live overrides to subscribers.");
        callback?.Invoke();
        var elapsed = (long)(UtcNow - _fetchStartTime).TotalMilliseconds;
        TorvelAnalytics.UiInteraction("Growthbook_Fetch", "duration_ms_" + elapsed, "isConnected_" + Flag(isConnected),
            "isFeatureFlagsFetched_" + Flag(FeatureFlagController.IsFeatureFlagsFetched));
        DebugLogInfo("Fetch duration: " + elapsed + "ms");
        await LogWhoAmIDebugData();
    }

    /// <summary>The three-letter game code of the settings; empty without settings.</summary>
    public static string GameCode => TorvelGrowthBookInitialization.FindSettings()?.ThreeLetterGameCode ?? string.Empty;

    /// <summary>A topic's label, which is also its feature key: game code, "_", topic in lower case.</summary>
    public static string LabelOf(string prefix, string topic) => prefix + "_" + topic.ToLowerInvariant();

    private static bool IsConnected => CloudApp.IsInstalled && CloudApp.DefaultInstance.IsReachable;

    private static DateTime UtcNow => Runtime.Current.TimeSource.UtcNow;

    private static string Flag(bool value) => value ? "True" : "False";

    private void LoadLocalCache()
    {
        _localGBCache = [];
        var text = _dbGrowthBookCache?.Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        try
        {
            _localGBCache = JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            Log.Warning($"[GrowthbookExperimentSystem] The saved cache '{_dbGrowthBookCache?.Key}' cannot be read ({e.Message}); it starts empty.");
            _localGBCache = [];
            return;
        }
        DebugLogInfo("Cache loaded from disk successfully: " + _localGBCache.ToString(Formatting.None));
    }

    private void SaveLocalCache()
    {
        if (_dbGrowthBookCache is null)
        {
            return;
        }
        _dbGrowthBookCache.SetValue(_localGBCache.ToString(Formatting.None));
        Runtime.Current.Preferences.Save();
    }

    private void LoadFromGrowthBookLocalCache(IReadOnlyList<string> topics, Action? callback)
    {
        _topicOverrides.Clear();
        if (BuildExperimentsFromTopics(topics, false, out var experiments))
        {
            SaveLocalCache();
        }
        CompileAndApplyOverrides(experiments);
        callback?.Invoke();
    }

    private bool BuildExperimentsFromTopics(IReadOnlyList<string> topics, bool isNetworkFetchSuccessful, out List<GrowthBookExperiment> experiments)
    {
        experiments = [];
        return ProcessTopicsPayloads(topics, GameCode, isNetworkFetchSuccessful, new HashSet<string>(StringComparer.OrdinalIgnoreCase),
            new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase), experiments);
    }

    /// <summary>Waits, checking once per frame, for the client's fetch to finish either way; at most its time-out of frame time.</summary>
    private static async Task WaitForFeatureFlagsAsync()
    {
        var limit = FeatureFlagController.FetchTimeoutSeconds;
        var waited = 0.0;
        while (!FeatureFlagController.Completion.IsCompleted && waited < limit)
        {
            await MainThreadTasks.NextFrame();
            waited += Runtime.Current.Clock.UnscaledDeltaTime;
        }
    }

    private async Task LogWhoAmIDebugData()
    {
        var identity = FeatureFlagController.Identity;
        try
        {
            var data = await identity.GetDataAsync(useCachedResults: true);
            DebugLogInfo($"country: {data.CountryCode}, region: {data.RegionCode}, campaign: {data.Campaign}, network: {data.Network}");
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or IOException)
        {
            Log.Warning("[GrowthBook] WhoAmI resolution skipped: " + e.Message);
        }
        DebugLogInfo("ID is: " + await identity.GetPersistentIdAsync());
    }

    private void DebugLogInfo(string message)
    {
        if (_enableLogs)
        {
            Log.Info("<color=#c6ffb2>[GrowthbookExperimentSystem]</color> <color=#c6ffb2>" + message + "</color>");
        }
    }
}
