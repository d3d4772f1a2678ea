namespace QVKit.LiveOps.BattlePass;

/// <summary>The season snapshot handed to the pass's views.</summary>
public sealed class BattlePassData(DateTime startTime, DateTime endTime, int remainingTime, int numberOfTiers, TierData[] tiersData) : BaseLiveOpsData
{
    public DateTime StartTime { get; set; } = startTime;

    public DateTime EndTime { get; set; } = endTime;

    public int RemainingTime { get; set; } = remainingTime;

    /// <summary>The index of the season's last tier.</summary>
    public int NumberOfTiers { get; } = numberOfTiers;

    public TierData[] TiersData { get; } = tiersData;
}
