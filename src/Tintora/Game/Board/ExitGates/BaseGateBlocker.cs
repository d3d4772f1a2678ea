using Engine;

namespace Tintora.Board.ExitGates;

/// <summary>A blocker standing on a gate: while it stands there the gate takes no block.</summary>
public abstract class BaseGateBlocker : Component
{
    /// <summary>The gate it stands on, or none while it travels.</summary>
    public ExitGate? OccupiedGate { get; set; }

    /// <summary>An exit or revive moved the board on; a moving blocker hops to its next gate. Answers whether it moved.</summary>
    public virtual bool OnBlockExited() => false;
}
