namespace Tintora.Level;

/// <summary>A blocker that starts the level on a gate.</summary>
public enum BlockerType
{
    None = 0,
    MovingBlocker = 1,
}
