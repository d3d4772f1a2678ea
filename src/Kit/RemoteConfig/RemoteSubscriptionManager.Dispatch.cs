using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Experiments;

namespace QVKit.RemoteConfig;

public sealed partial class RemoteSubscriptionManager
{
    public const string CloudPlatformName = "Cloud";

    /// <summary>The topic whose deliveries never count as a cohort.</summary>
    public const string LevelsTestTopic = "LevelsTest_Configs";

    private static readonly JsonSerializer _recordReader = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = Engine.Assets.ReflectionContractResolver.Shared,
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    });

    /// <summary>Delivers every subscribed topic of the map to every subscriber, as it is.</summary>
    public void DispatchStandardUpdate(IReadOnlyDictionary<string, JToken> baseConfigDict, GrowthbookExperimentSystem? gbSystem)
    {
        Log.Info($"-----{CloudPlatformName.ToUpperInvariant()} REMOTE CONFIGS DISPATCH-----");
        DispatchInternal(baseConfigDict, gbSystem, isGrowthBookPass: false, isRuntimeUpdate: false);
    }

    /// <summary>
    /// Delivers the topics whose payload the experiment overrides changed; after loading (<paramref name="isRuntimeUpdate"/>)
    /// only to subscribers that take runtime updates, unless the payload allows a runtime override.
    /// </summary>
    public void DispatchGrowthBookUpdate(IReadOnlyDictionary<string, JToken> baseConfigDict, GrowthbookExperimentSystem? gbSystem, bool isRuntimeUpdate)
    {
        Log.Info("-----GROWTHBOOK CONFIGS DISPATCH-----");
        DispatchInternal(baseConfigDict, gbSystem, isGrowthBookPass: true, isRuntimeUpdate);
    }

    /// <summary>
    /// One pass over the topic table. A payload that is not a JSON object is skipped with a log line; a subscriber
    /// that throws is logged and the pass goes on with the others. The pass walks a snapshot of the table. Each
    /// delivered topic is copied once from <paramref name="baseConfigDict"/>: the override merges into that copy, the
    /// topic keeps it as its latest payload and every subscriber of the topic reads it.
    /// </summary>
    public void DispatchInternal(IReadOnlyDictionary<string, JToken> baseConfigDict, GrowthbookExperimentSystem? gbSystem, bool isGrowthBookPass, bool isRuntimeUpdate)
    {
        foreach (var (topic, list) in _subscriptionsByTopic.ToArray())
        {
            if (!baseConfigDict.TryGetValue(topic, out var entry))
            {
                continue;
            }
            if (entry is not JObject entryObject)
            {
                Log.Warning($"[RemoteConfig] Payload for topic '{topic}' is not a JSON object ({entry.Type}); skipped.");
                continue;
            }
            var payload = Copy(entryObject);
            if (isGrowthBookPass)
            {
                if (gbSystem is not null)
                {
                    payload = gbSystem.ApplyOverride(topic, payload);
                }
                if (_latestConfig.TryGetValue(topic, out var active) && JToken.DeepEquals(active, payload))
                {
                    Log.Debug($"[RemoteConfig] GrowthBook payload for topic '{topic}' is identical to active config. Skipping duplicate update.");
                    continue;
                }
            }
            _latestConfig[topic] = payload;
            foreach (var (subscriber, jsonPath) in list.ToArray())
            {
                Deliver(topic, payload, subscriber, jsonPath, isGrowthBookPass && isRuntimeUpdate);
                Engine.Diagnostics.StartupTrace.Mark("  delivered " + topic + " to", subscriber);
            }
        }
    }

    /// <summary>Payload copies the passes have made, one per topic they delivered or found unchanged.</summary>
    public int PayloadCopies { get; private set; }

    private JObject Copy(JObject payload)
    {
        PayloadCopies++;
        return (JObject)payload.DeepClone();
    }

    /// <summary>Reports a tagged payload as an A/B cohort; untagged payloads report nothing.</summary>
    public void TriggerTAABCohort(JToken? payload)
    {
        if (payload is null || string.IsNullOrWhiteSpace(payload.ToString(Formatting.None)))
        {
            return;
        }
        var record = ReadRecord(payload);
        if (record is null || string.IsNullOrEmpty(record.UserTag) || record.UserTag == BaseRemoteData.NoTag)
        {
            return;
        }
        var experiment = string.IsNullOrEmpty(record.ExperimentName) || record.ExperimentName == BaseRemoteData.NoExperiment
            ? record.UserTag
            : record.ExperimentName;
        _logABBucket(experiment, record.UserTag);
    }

    private void Deliver(string topic, JObject payload, IRemoteConfigSubscriber subscriber, string jsonPath, bool checkRuntime)
    {
        try
        {
            if (checkRuntime && !subscriber.CanAcceptRuntimeUpdates && ReadRecord(payload) is not { AllowsRuntimeOverride: true })
            {
                Log.Info($"[RemoteConfig] Mid-game GrowthBook update blocked (AllowsRuntimeOverride is false) for {subscriber.GetType().Name} on topic: {topic}");
                return;
            }
            if (Select(payload, jsonPath) is not { } delivered)
            {
                return;
            }
            subscriber.OnConfigUpdate(topic, delivered);
            if (topic != LevelsTestTopic)
            {
                TriggerTAABCohort(delivered);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[RemoteConfig] Delivery of topic '{topic}' to {subscriber.GetType().Name} failed; the pass goes on");
        }
    }

    /// <summary>The payload read as the base record (members matched by name, others ignored); null when it is not an object.</summary>
    private static BaseRemoteData? ReadRecord(JToken payload) =>
        payload is JObject ? payload.ToObject<BaseRemoteData>(_recordReader) : null;
}
