
namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>What a gate blocker asks of the gate system.</summary>
public interface IExitGateBlockerHandler
{
    /// <summary>Block dragging off while blockers fly, on again when they land.</summary>
    void ToggleInputForBlocksWhileBlockersAreMoving(bool enabled);

    /// <summary>The gate a blocker on <paramref name="current"/> hops to; from no gate (its gate was taken away), the first candidate.</summary>
    ExitGate? GetNextExitGateForBlocker(ExitGate? current);
}
