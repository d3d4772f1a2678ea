namespace QVKit.LiveOps;

/// <summary>The states of a live event; stored as their numbers.</summary>
public enum LiveOpsStates
{
    Unavailable = 0,
    Available = 1,
    InProgress = 2,
    CoolDown = 3,
    Finish = 4,
    Reward = 5,
    Breakable = 6,
    Full = 7,
    Disabled = 8,
    PreState = 9,
}
