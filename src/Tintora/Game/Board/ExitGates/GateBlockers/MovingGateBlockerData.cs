using Tintora.Level;

namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>A moving blocker's data: the way round the rim it hops.</summary>
public sealed class MovingGateBlockerData : BaseGateBlockerData
{
    public BlockerMovementDirection BlockerMovementDirection { get; init; }
}
