namespace QVKit.Level.LevelSystems;

/// <summary>The star-timer mode's "Level_System" payload: the timer's fields, the replay offers and two flags.</summary>
public sealed class StarTimerLevelRemoteData : BaseTimerLevelRemoteData, IStarModeRecord
{
    public StarTimerLevelRemoteData()
    {
    }

    public StarTimerLevelRemoteData(StarTimerLevelRemoteData other)
        : base(other)
    {
        this.CopyStarFields(other);
    }

    public LevelReplayData LevelCompleteReplayData { get; set; } = new();

    public LevelReplayData LevelStartReplayData { get; set; } = new();

    public bool CanBreakLiveOpsOnLevelComplete { get; set; }

    public bool CanShowWarningOnLevelComplete { get; set; }
}
