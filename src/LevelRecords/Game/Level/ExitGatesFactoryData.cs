namespace Tintora.Level;

/// <summary>The exit gates of a board and the way moving gate blockers travel.</summary>
public sealed class ExitGatesFactoryData
{
    public BlockerMovementDirection BlockerMovementDirection { get; set; }

    public ExitGateCreationData[] Gates { get; set; } = [];
}
