namespace Tintora.Level;

/// <summary>A countdown on a block.</summary>
public enum BlockExitUrgencyType
{
    None = 0,
    TimeBomb = 1,
    ExitBomb = 2,
}
