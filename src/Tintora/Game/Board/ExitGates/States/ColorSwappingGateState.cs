using QVKit.Revive;

namespace Tintora.Board.ExitGates.States;

/// <summary>A colour gate that walks its cycle in plain order, one step at every exit event anywhere on the board.</summary>
public sealed class ColorSwappingGateState : ColorSwitchGateState, IColorSwappingGateState
{
    public ColorSwappingGateState(ExitGate exitGate, GateStatePrefabsSo gateStatePrefabs, Level.GameColors[]? switchingColors, ExitGateColorSo colorSo)
        : base(exitGate, gateStatePrefabs, switchingColors, colorSo)
    {
    }

    /// <summary>One step, whatever the number of blocks the event took.</summary>
    public override void OnBlockExited(int noOfBlocksAffected) => SwapColors();

    public override void OnThisGateExited()
    {
    }

    public override bool OnRevived(ReviveType reviveType) =>
        reviveType == ReviveType.ColorSwappingGate && SwitchingColors.Length > 0 && ChooseAndSetMainColor();

    public override int FindNextIndex(int startIdx) => SwitchingColors.Length == 0 ? startIdx : (startIdx + 1) % SwitchingColors.Length;

    public void SwapColors()
    {
        if (SwitchingColors.Length > 0)
        {
            ChooseAndSetMainColor();
        }
    }
}
