using QVKit.Subscriptions;

namespace QVKit.Analytics;

/// <summary>A system that adds its own parameters to chosen analytics events.</summary>
public interface IAnalyticsContextProvider : IStateSubscription
{
    bool Supports(AnalyticsEventId eventId);

    /// <summary>Writes the provider's parameters by indexer, so it may replace a key; called only after its own <see cref="Supports"/>.</summary>
    void Populate(AnalyticsEventId eventId, IDictionary<string, object?> data);
}
