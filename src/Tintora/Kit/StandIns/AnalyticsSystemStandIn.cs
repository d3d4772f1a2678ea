using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the analytics system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class AnalyticsSystemStandIn : ModuleStandIn
{
    public void LogABBucket(string experimentName, string bucketName) => Record($"{nameof(LogABBucket)}({experimentName},{bucketName})");

    /// <summary>The level-start event held back until the attribution id is known.</summary>
    public void LogLevelStartCachedEvent() => Record(nameof(LogLevelStartCachedEvent));
}
