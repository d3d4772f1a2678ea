namespace Tintora.Board.ExitGates;

/// <summary>A gate blocker that stays on the gate it was placed on.</summary>
public sealed class StandingGateBlocker : BaseGateBlocker
{
}
