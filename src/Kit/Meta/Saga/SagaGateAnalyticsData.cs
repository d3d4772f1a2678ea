using QVKit.Analytics;

namespace QVKit.Meta;

/// <summary>The saga map's part of the analytics common parameters ("meta_info").</summary>
public sealed class SagaGateAnalyticsData : BaseMetaAnalyticsData
{
    public int GateId { get; set; }

    public int GateUnlockLevel { get; set; }

    public int RequiredStars { get; set; }

    public int TotalStars { get; set; }
}
