using Newtonsoft.Json.Linq;
using QVKit.Subscriptions;

namespace QVKit.RemoteConfig;

/// <summary>
/// The topic table of the remote configuration: who listens to which topic under which path, and the payload each
/// topic was last given, which late subscribers get at once. The base listener list stays empty. Main thread only.
/// </summary>
public sealed partial class RemoteSubscriptionManager : StateSubscription<IRemoteConfigSubscriber>
{
    private readonly OrderedDictionary<string, List<(IRemoteConfigSubscriber Subscriber, string JsonPath)>> _subscriptionsByTopic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JToken> _latestConfig = new(StringComparer.Ordinal);
    private readonly Action<string, string> _logABBucket;

    /// <param name="logABBucket">Reports a cohort: (experiment name, bucket name).</param>
    public RemoteSubscriptionManager(Action<string, string> logABBucket)
    {
        _logABBucket = logABBucket;
    }

    /// <summary>The topics with subscribers, in the order they were first subscribed.</summary>
    public IEnumerable<string> Topics => _subscriptionsByTopic.Keys;

    /// <summary>The payload a topic was last given by a pass (a copy), or null.</summary>
    public JToken? LatestPayload(string topic) => _latestConfig.TryGetValue(topic, out var token) ? token.DeepClone() : null;

    /// <summary>Lists each new (topic, path) pair and hands it the topic's latest payload at once, when there is one.</summary>
    public override void Subscribe(IRemoteConfigSubscriber subscriber)
    {
        ArgumentNullException.ThrowIfNull(subscriber);
        foreach (var (topic, jsonPath) in subscriber.Subscriptions)
        {
            if (!_subscriptionsByTopic.TryGetValue(topic, out var list))
            {
                list = [];
                _subscriptionsByTopic.Add(topic, list);
            }
            if (ContainsSubscription(list, subscriber, jsonPath))
            {
                continue;
            }
            list.Add((subscriber, jsonPath));
            if (_latestConfig.TryGetValue(topic, out var latest) && Select(latest, jsonPath) is { } payload)
            {
                subscriber.OnConfigUpdate(topic, payload);
            }
        }
    }

    /// <summary>Removes every pair of the subscriber under each of its topics; an emptied topic leaves the table.</summary>
    public override void UnSubscribe(IRemoteConfigSubscriber subscriber)
    {
        ArgumentNullException.ThrowIfNull(subscriber);
        foreach (var (topic, _) in subscriber.Subscriptions)
        {
            if (_subscriptionsByTopic.TryGetValue(topic, out var list))
            {
                list.RemoveAll(pair => ReferenceEquals(pair.Subscriber, subscriber));
                if (list.Count == 0)
                {
                    _subscriptionsByTopic.Remove(topic);
                }
            }
        }
    }

    public static bool ContainsSubscription(List<(IRemoteConfigSubscriber Subscriber, string JsonPath)> list, IRemoteConfigSubscriber subscriber, string jsonPath) =>
        list.Exists(pair => ReferenceEquals(pair.Subscriber, subscriber) && string.Equals(pair.JsonPath, jsonPath, StringComparison.Ordinal));

    /// <summary>The whole payload for an empty path, else what the path selects (null when it selects nothing).</summary>
    private static JToken? Select(JToken payload, string jsonPath) =>
        string.IsNullOrEmpty(jsonPath) ? payload : payload.SelectToken(jsonPath, errorWhenNoMatch: false);
}
