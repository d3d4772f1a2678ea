namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest's record on "PirateQuest_System"; the JSON member names are these property names.</summary>
public sealed class PirateQuestRemoteData : BaseLiveOpsRemoteData
{
    public int MaxPlayersCount { get; set; }

    public int MinPlayersCount { get; set; }

    public int RewardAmount { get; set; }

    public bool CanPlayCatchupAnimation { get; set; }

    /// <summary>Levels of the path; 0 or less keeps the current path.</summary>
    public int TotalLevels { get; set; }

    public List<RemotePirateQuestCheckpointLevelData>? PirateQuestCheckpoints { get; set; }

    public RemotePirateQuestCheckpointData? PirateQuestCheckpointConfig { get; set; }

    public RemotePirateQuestAutoShowConfig? PirateQuestAutoShowConfig { get; set; }

    public void SetLevelsFromLocal(IReadOnlyList<PirateQuestLevelData>? levels)
    {
        TotalLevels = levels?.Count ?? 0;
        PirateQuestCheckpoints = RemotePirateQuestCheckpointLevelData.FromLocalLevels(levels);
    }
}
