
namespace Tintora.Board.ExitGates.States;

/// <summary>The frame of a colour-swapping gate: the colour-switch frame with its arrow outline shown.</summary>
public sealed class GateColorSwap : GateColorSwitch
{
    public override void Initialise(ExitGate exitGate)
    {
        EnableArrowRenderers();
        base.Initialise(exitGate);
    }
}
