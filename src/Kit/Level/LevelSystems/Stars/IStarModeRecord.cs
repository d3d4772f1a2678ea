namespace QVKit.Level.LevelSystems;

/// <summary>What the payloads of both star modes carry beside their own tunables: the replay offers and two flags.</summary>
public interface IStarModeRecord
{
    LevelReplayData LevelCompleteReplayData { get; set; }

    LevelReplayData LevelStartReplayData { get; set; }

    bool CanBreakLiveOpsOnLevelComplete { get; set; }

    bool CanShowWarningOnLevelComplete { get; set; }
}

public static class StarModeRecords
{
    /// <summary>Copies the star fields from <paramref name="from"/> (the replay offers shared, not duplicated).</summary>
    public static void CopyStarFields(this IStarModeRecord to, IStarModeRecord from)
    {
        to.LevelCompleteReplayData = from.LevelCompleteReplayData;
        to.LevelStartReplayData = from.LevelStartReplayData;
        to.CanBreakLiveOpsOnLevelComplete = from.CanBreakLiveOpsOnLevelComplete;
        to.CanShowWarningOnLevelComplete = from.CanShowWarningOnLevelComplete;
    }
}
