namespace QVKit.LiveOps.PirateQuest;

/// <summary>How a run ended, as its analytics report it.</summary>
public enum PirateQuestEventFinishedStatus
{
    Completed = 0,
    Failed = 1,
    Expired = 2,
    LeftOnCheckpoint = 3,
}
