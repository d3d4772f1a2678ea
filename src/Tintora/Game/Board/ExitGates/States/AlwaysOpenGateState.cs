
namespace Tintora.Board.ExitGates.States;

/// <summary>The plain gate: always open, deaf to exits and revives.</summary>
public sealed class AlwaysOpenGateState : GateState
{
    public override bool IsAvailable() => true;
}
