namespace QVKit.Meta;

/// <summary>How a level button of the saga map looks; stored as integers.</summary>
public enum MetaSagaButtonState
{
    Locked = 0,
    Active = 1,
    InComplete = 2,
    Completed = 3,
}
