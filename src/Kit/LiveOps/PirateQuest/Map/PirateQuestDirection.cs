namespace QVKit.LiveOps.PirateQuest;

/// <summary>Which way a stone, a hop or the whale faces on the quest map.</summary>
public enum PirateQuestDirection
{
    Left = 0,
    Right = 1,
}
