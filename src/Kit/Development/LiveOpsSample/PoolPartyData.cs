#if DEBUG

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's snapshot for its views: points so far and the round's goal.</summary>
public sealed class PoolPartyData(int points, int goal) : BaseLiveOpsData
{
    public int Points { get; } = points;

    public int Goal { get; } = goal;
}
#endif
