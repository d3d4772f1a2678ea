namespace QVKit.Level.LevelSystems;

/// <summary>The star mode's "Level_System" payload: the replay offers, two flags and the star deduction table.</summary>
public sealed class StarLevelRemoteData : BaseLevelRemoteData, IStarModeRecord
{
    public StarLevelRemoteData()
    {
    }

    public StarLevelRemoteData(StarLevelRemoteData other)
        : base(other)
    {
        this.CopyStarFields(other);
        LevelStarDeductionRate = other.LevelStarDeductionRate;
    }

    public LevelReplayData LevelCompleteReplayData { get; set; } = new();

    public LevelReplayData LevelStartReplayData { get; set; } = new();

    public bool CanBreakLiveOpsOnLevelComplete { get; set; }

    public bool CanShowWarningOnLevelComplete { get; set; }

    public LevelStarDeductionData[] LevelStarDeductionRate { get; set; } = [];
}
