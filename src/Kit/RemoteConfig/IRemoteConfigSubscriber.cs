using Newtonsoft.Json.Linq;
using QVKit.Subscriptions;

namespace QVKit.RemoteConfig;

/// <summary>A system that takes its tuning from remote-configuration topics.</summary>
public interface IRemoteConfigSubscriber : IStateSubscription
{
    /// <summary>The (topic, JSON path) pairs it listens to; an empty path means the whole payload.</summary>
    IEnumerable<(string Topic, string JsonPath)> Subscriptions { get; }

    /// <summary>
    /// One delivery; the owner fills its remote-data record with <see cref="PayloadReader"/>. The payload is shared with
    /// the topic's other subscribers and kept as the topic's latest: read it, never change it. Main thread.
    /// </summary>
    void OnConfigUpdate(string topic, JToken payload);

    /// <summary>Whether experiment updates may still reach it after loading has ended.</summary>
    bool CanAcceptRuntimeUpdates => false;
}
