using QVKit.Analytics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Cloud;
using QVKit.DB;
using QVKit.Experiments;
using QVKit.Frame;

namespace QVKit.RemoteConfig;

/// <summary>
/// Remote configuration by topic. Systems register a default payload and subscribe in their pre-initialisation; while
/// the boot screen shows, the configuration is fetched from the cloud, cached in memory and in a persisted text, and
/// delivered topic by topic in a standard pass followed by experiment passes. After loading has ended a fetched
/// configuration is only cached for the next launch. Main thread only; the fetch's waits resume there.
/// </summary>
public sealed partial class RemoteConfigSystem : IAssetLoaded
{
    /// <summary>How long a fetched configuration may be served from the service's own cache.</summary>
    public static readonly TimeSpan FetchCacheExpiration = TimeSpan.FromSeconds(300);

    [Serialized]
    private bool _enableLogs;

    [Serialized]
    private GrowthbookExperimentSystem? _gbSystem;

    [Serialized]
    private DBString? _dbLastConfig;

    private readonly List<string> _topics = [];
    private readonly HashSet<string> _topicSet = new(StringComparer.Ordinal);
    private readonly RemoteSubscriptionManager _manager;
    private readonly Dictionary<string, object> _defaultValues = new(StringComparer.Ordinal);
    private DateTime _fetchStartTime;
    private JObject? _lastConfigs;
    private bool _isCloudDataFetched;
    private bool _canApplyFetchedConfig;
    private ICloudRemoteConfig? _remoteConfig;

    public RemoteConfigSystem()
    {
        _manager = new RemoteSubscriptionManager(LogABBucket);
        _canApplyFetchedConfig = true;
    }

    /// <summary>A fetched configuration was applied while loading.</summary>
    public bool IsCloudDataFetched => _isCloudDataFetched;

    /// <summary>The configuration pass of this launch is over (a fetched one was delivered, or the cache at the time-out).</summary>
    public bool IsConfigPassDone { get; private set; }

    /// <summary>True until loading ends; while true, fetched configurations are applied.</summary>
    public bool CanApplyFetchedConfig => _canApplyFetchedConfig;

    /// <summary>Every topic subscribed in this process, in the order of first subscription; never shrinks.</summary>
    public IReadOnlyList<string> Topics => _topics;

    public RemoteSubscriptionManager Manager => _manager;

    /// <summary>The default payload registered per topic.</summary>
    public IReadOnlyDictionary<string, object> DefaultValues => _defaultValues;

    public GrowthbookExperimentSystem? ExperimentSystem => _gbSystem;

    /// <summary>The cloud platform's remote-configuration service, taken from the installed platform on first use.</summary>
    public ICloudRemoteConfig RemoteConfigInstance => _remoteConfig ??= CloudApp.DefaultInstance.RemoteConfig;

    void IAssetLoaded.OnAssetLoaded()
    {
        _defaultValues.Clear();
        _isCloudDataFetched = false;
        _canApplyFetchedConfig = true;
    }

    /// <summary>Registers default payloads by topic; the first registration of a topic wins. Pre-initialisation.</summary>
    public void AddDefaultValues(Dictionary<string, object>? defaultData)
    {
        Utils.Utility.AddDictionaryElementInDictionary(_defaultValues, defaultData);
    }

    /// <summary>A subscriber's usual pre-initialisation: its default record's JSON text as the topic's default payload, then the subscription.</summary>
    public void Register(string topic, object defaultRecord, IRemoteConfigSubscriber subscriber)
    {
        AddDefaultValues(new Dictionary<string, object> { [topic] = JsonConvert.SerializeObject(defaultRecord) });
        Subscribe(subscriber);
    }

    /// <summary>Subscribes a system to its topics; a topic that already had a pass is delivered to it at once.</summary>
    public void Subscribe(IRemoteConfigSubscriber subscriber)
    {
        _manager.Subscribe(subscriber);
        foreach (var (topic, _) in subscriber.Subscriptions)
        {
            if (_topicSet.Add(topic))
            {
                _topics.Add(topic);
            }
        }
    }

    /// <summary>Removes the subscriber from the table; its topics stay known.</summary>
    public void Unsubscribe(IRemoteConfigSubscriber subscriber) => _manager.UnSubscribe(subscriber);

    /// <summary>Step of the initialisation order; the work happens in the fetch.</summary>
    public void Initialize()
    {
    }

    /// <summary>Ends the loading phase: later fetches are cached, not applied. A second call changes nothing.</summary>
    public void EndLoadingBootstrap() => _canApplyFetchedConfig = false;

    private void DebugLogInfo(string message)
    {
        if (_enableLogs)
        {
            Log.Info("<color=#E4FF00>[RemoteConfigSystem]</color> <color=#E4FF00>" + message + "</color>");
        }
    }

    private static DateTime UtcNow => Runtime.Current.TimeSource.UtcNow;

    private static string Flag(bool value) => value ? "True" : "False";

    private static void LogABBucket(string experimentName, string bucketName)
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.AnalyticsSystem.LogABBucket(experimentName, bucketName);
        }
    }

    private static void UiInteraction(string uiAction, string uiName, string uiLocation, string uiType) =>
        TorvelAnalytics.UiInteraction(uiAction, uiName, uiLocation, uiType);

    /// <summary>The JSON text as a token; dates stay text, as the service wrote them.</summary>
    private static JToken ParseToken(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        if (reader.Read())
        {
            throw new JsonReaderException("Additional text after the JSON value.");
        }
        return token;
    }
}
