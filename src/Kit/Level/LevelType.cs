namespace QVKit.Level;

/// <summary>The kind of level mode: how levels are timed or scored.</summary>
public enum LevelType
{
    NoTimer = 0,
    BasicTimer = 1,
    StarTimer = 2,
    Star = 3,
    Moves = 4,
}
