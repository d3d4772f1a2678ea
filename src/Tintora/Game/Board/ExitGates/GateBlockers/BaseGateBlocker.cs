using Engine;
using QVKit.Frame;

namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>A blocker standing on a gate: while it stands there the gate takes no block.</summary>
public abstract class BaseGateBlocker : Component
{
    private IExitGateBlockerHandler? _exitGateHandler;

    /// <summary>The gate it stands on; during a hop already the gate it is flying to.</summary>
    public ExitGate? OccupiedGate { get; set; }

    /// <summary>A hop is under way: the blocker is in the air.</summary>
    public virtual bool IsMoving => false;

    protected ExitSystemConfigs BlockerConfigs { get; private set; } = new();

    protected IExitGateBlockerHandler Handler => _exitGateHandler ?? throw new InvalidOperationException("The gate blocker has not been initialised.");

    /// <summary>Takes its gate, hides the gate's arrow and keeps the handler.</summary>
    public virtual void Initialize(ExitGate gate, IExitGateBlockerHandler handler, BaseGateBlockerData data)
    {
        OccupiedGate = gate ?? throw new ArgumentNullException(nameof(gate));
        gate.ScaleArrow(toZero: true);
        _exitGateHandler = handler ?? throw new ArgumentNullException(nameof(handler));
        BlockerConfigs = Configs.GameConfigs.ExitSystemConfigs;
    }

    /// <summary>An exit or revive moved the board on; a moving blocker hops to its next gate. Answers whether it moved.</summary>
    public virtual bool OnBlockExited() => false;

    /// <summary>The gate gets its arrow back; a hop under way stops.</summary>
    public virtual void Dispose()
    {
        if (OccupiedGate is { IsDestroyed: false } gate)
        {
            gate.ScaleArrow(toZero: false);
        }
    }
}
