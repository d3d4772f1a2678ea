using QVKit.RemoteConfig;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The quest's record on "PirateQuest_System"; the JSON member names are these property names.</summary>
public sealed class PirateQuestRemoteData : BaseLiveOpsRemoteData
{
    /// <summary>The longest path a delivery may give.</summary>
    public const int MaxPathLength = 300;

    public int MaxPlayersCount { get; set; }

    public int MinPlayersCount { get; set; }

    public int RewardAmount { get; set; }

    public bool CanPlayCatchupAnimation { get; set; }

    /// <summary>Levels of the path; 0 or less keeps the current path.</summary>
    /// <summary>0 or less keeps the path the settings give; above the cap a path would not fit a screen, nor memory.</summary>
    [Within(int.MinValue, MaxPathLength)]
    public int TotalLevels { get; set; }

    [SkipIncompleteEntries]
    [MaxEntries(MaxPathLength)]
    public List<RemotePirateQuestCheckpointLevelData>? PirateQuestCheckpoints { get; set; }

    public RemotePirateQuestCheckpointData? PirateQuestCheckpointConfig { get; set; }

    public RemotePirateQuestAutoShowConfig? PirateQuestAutoShowConfig { get; set; }

    public void SetLevelsFromLocal(IReadOnlyList<PirateQuestLevelData>? levels)
    {
        TotalLevels = levels?.Count ?? 0;
        PirateQuestCheckpoints = RemotePirateQuestCheckpointLevelData.FromLocalLevels(levels);
    }
}
