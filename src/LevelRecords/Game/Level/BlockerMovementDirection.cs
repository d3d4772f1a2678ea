namespace Tintora.Level;

/// <summary>The way moving gate blockers travel round the rim.</summary>
public enum BlockerMovementDirection
{
    Clockwise = 0,
    AntiClockwise = 1,
}
