using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the analytics system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class AnalyticsSystemStandIn : ModuleStandIn
{
    public void LogABBucket(string experimentName, string bucketName) => Record($"{nameof(LogABBucket)}({experimentName},{bucketName})");
}
