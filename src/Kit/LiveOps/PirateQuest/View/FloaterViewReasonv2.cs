namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>What a quest floater explains.</summary>
public enum FloaterViewReasonv2
{
    None = 0,
    StartPoint = 1,
    Players = 2,
    Waypoint = 3,
    Reward = 4,
}
