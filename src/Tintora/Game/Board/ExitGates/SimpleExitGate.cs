namespace Tintora.Board.ExitGates;

/// <summary>A plain gate: the whole model takes the gate colour.</summary>
public sealed class SimpleExitGate : ExitGate
{
    public override void PaintGate(ExitGateColorData set) => PaintModel(set);
}
