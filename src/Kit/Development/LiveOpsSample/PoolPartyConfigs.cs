#if DEBUG

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's settings: the shared ones and the coins a finished round pays.</summary>
public sealed class PoolPartyConfigs : BaseLiveOpsConfigs
{
    public int CoinsPerRound { get; set; } = 50;

    /// <summary>Points a round asks for before it pays.</summary>
    public int PointsPerRound { get; set; } = 10;
}
#endif
