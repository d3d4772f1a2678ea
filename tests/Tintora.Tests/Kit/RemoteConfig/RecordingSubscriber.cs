using Newtonsoft.Json.Linq;
using QVKit.RemoteConfig;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>A subscriber that keeps every delivery; optionally throws, or takes runtime updates.</summary>
public sealed class RecordingSubscriber(params string[] topics) : IRemoteConfigSubscriber
{
    public List<(string Topic, JToken Payload)> Deliveries { get; } = [];

    public string JsonPath { get; init; } = string.Empty;

    public bool AcceptsRuntimeUpdates { get; init; }

    public Exception? ThrowOnDelivery { get; init; }

    /// <summary>Runs inside each delivery (a test reads the loading state there).</summary>
    public Action<string, JToken>? OnDelivery { get; init; }

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => topics.Select(t => (t, JsonPath));

    public bool CanAcceptRuntimeUpdates => AcceptsRuntimeUpdates;

    public JToken? Last(string topic) => Deliveries.LastOrDefault(d => d.Topic == topic).Payload;

    public void OnConfigUpdate(string topic, JToken payload)
    {
        Deliveries.Add((topic, payload));
        OnDelivery?.Invoke(topic, payload);
        if (ThrowOnDelivery is not null)
        {
            throw ThrowOnDelivery;
        }
    }
}
