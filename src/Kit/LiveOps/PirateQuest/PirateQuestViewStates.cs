namespace QVKit.LiveOps.PirateQuest;

/// <summary>What the quest screen opens to show.</summary>
public enum PirateQuestViewStates
{
    None = 0,
    Joining = 1,
    Static = 2,
    LevelComplete = 3,
    LevelFail = 4,
    Reward = 5,
}
