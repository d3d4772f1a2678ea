using QVKit.Rewards;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>One level of the quest's path; a checkpoint pays its rewards when the player leaves there.</summary>
public sealed class PirateQuestLevelData
{
    /// <summary>1-based position on the path.</summary>
    public int LevelId { get; set; }

    public bool IsCheckpoint { get; set; }

    /// <summary>The checkpoint's number as shown and logged.</summary>
    public int CheckpointId { get; set; }

    public GameReward[] Rewards { get; set; } = [];
}
