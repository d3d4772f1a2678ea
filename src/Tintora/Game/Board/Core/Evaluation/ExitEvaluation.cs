using QVKit.Revive;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.Core.Evaluation;

/// <summary>
/// The rules of colour, texture and size between blocks and gates, and the exit evaluation built on them: after every
/// board change, can any block leave through an open, free gate it matches and fits — and if none can, why not. It
/// looks only at the board as it stands (no path search) and stops at the first valid exit.
/// </summary>
public static class ExitEvaluation
{
    /// <summary>Every gate under its current colour, in gate order.</summary>
    public static Dictionary<GameColors, List<ExitGate>> BuildGatesByColor(IEnumerable<ExitGate> gates)
    {
        ArgumentNullException.ThrowIfNull(gates);
        var byColor = new Dictionary<GameColors, List<ExitGate>>();
        foreach (var gate in gates)
        {
            if (!byColor.TryGetValue(gate.Color, out var list))
            {
                list = [];
                byColor[gate.Color] = list;
            }
            list.Add(gate);
        }
        return byColor;
    }

    /// <summary>Each gate's current colour and every colour in the cycle of a colour-cycling gate.</summary>
    public static HashSet<GameColors> GetAllGateColors(IEnumerable<ExitGate> gates)
    {
        ArgumentNullException.ThrowIfNull(gates);
        var colors = new HashSet<GameColors>();
        foreach (var gate in gates)
        {
            colors.Add(gate.Color);
            if (gate.GateState is IColorCyclingGateState cycling)
            {
                colors.UnionWith(cycling.SwitchingColors);
            }
        }
        return colors;
    }

    public static bool IsExitActivationBlockAndCannotExit(BaseBlock block) => block is IExitActivationBlock && !block.CanBlockExit;

    /// <summary>A striped block only through a striped gate; a plain block through any.</summary>
    public static bool ObeysTextureRule(BlockTextureType block, ExitGate gate) =>
        block == BlockTextureType.None || (block == BlockTextureType.Stripe && gate.TextureType == BlockTextureType.Stripe);

    /// <summary>A colour-cycling gate takes any of its colours; another gate its current colour.</summary>
    public static bool ObeysColorRule(IEnumerable<GameColors> possibleColors, ExitGate gate) =>
        gate.GateState is IColorCyclingGateState cycling
            ? possibleColors.Any(cycling.SwitchingColors.Contains)
            : possibleColors.Contains(gate.Color);

    /// <summary>The gate's width for the gate queries: a size-shifting gate counts at its configured width.</summary>
    public static bool FitsForQueries(List<List<bool>> shapeTable, ExitGate gate) =>
        ExitGateSystem.CanBlockFitThroughGate(shapeTable, gate, useConfiguredSize: gate.GateState is ISizeShiftingGateState);

    /// <summary>
    /// The fit the gate offers now. A size-shifting gate that starts closed keeps its full <c>Size</c> until its first
    /// shift while its detector spans one cell, so its fit is judged by that span: a block too wide for it is waiting
    /// for a shift, not free to leave.
    /// </summary>
    public static bool FitsNow(List<List<bool>> shapeTable, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(shapeTable);
        ArgumentNullException.ThrowIfNull(gate);
        if (gate.GateState is ISizeShiftingGateState && gate.ExitDetector is { } detector)
        {
            var width = gate.Direction is Directions.Up or Directions.Down ? (shapeTable.Count == 0 ? 0 : shapeTable[0].Count) : shapeTable.Count;
            return detector.CurrentTilePositions.Count >= width;
        }
        return ExitGateSystem.CanBlockFitThroughGate(shapeTable, gate, useConfiguredSize: false);
    }

    /// <summary>
    /// Evaluates the blocks in board order against the gates grouped by colour. <paramref name="hasBlocker"/> says
    /// whether a moving blocker stands on a gate.
    /// </summary>
    public static ExitEvaluationResult EvaluateBlockExits(IEnumerable<BaseBlock> blocks, Dictionary<GameColors, List<ExitGate>> gatesByColor, Func<ExitGate, bool> hasBlocker)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ArgumentNullException.ThrowIfNull(gatesByColor);
        ArgumentNullException.ThrowIfNull(hasBlocker);
        var result = new ExitEvaluationResult();
        foreach (var block in blocks)
        {
            var reason = ReasonFor(block, gatesByColor, hasBlocker, out var canLeave);
            if (canLeave)
            {
                result.HasValidExit = true;
                return result;
            }
            if (reason != ReviveType.None)
            {
                result.Add(reason, block);
            }
        }
        return result;
    }

    private static ReviveType ReasonFor(BaseBlock block, Dictionary<GameColors, List<ExitGate>> gatesByColor, Func<ExitGate, bool> hasBlocker, out bool canLeave)
    {
        canLeave = false;
        if (block is IToggleBlock && !block.CanBlockExit)
        {
            return ReviveType.ToggleBlock;
        }
        var color = block.GetColor();
        var reason = ReviveType.None;
        if (gatesByColor.TryGetValue(color, out var gates) && gates.Count > 0)
        {
            foreach (var gate in gates)
            {
                if (IsExitActivationBlockAndCannotExit(block) || !ObeysTextureRule(block.TextureType, gate))
                {
                    continue;
                }
                if (!FitsNow(block.ShapeTable, gate))
                {
                    if (gate.GateState is ISizeShiftingGateState)
                    {
                        reason = ReviveType.NoSameSizeGateFound;
                    }
                    continue;
                }
                var blocked = hasBlocker(gate);
                if (gate.GateState.IsAvailable() && !blocked)
                {
                    canLeave = true;
                    return ReviveType.None;
                }
                if (blocked)
                {
                    reason = ReviveType.ExitBlocked;
                }
                else if (gate.GateState is IToggleLockGateState)
                {
                    reason = ReviveType.OutOfExits;
                }
            }
        }
        else
        {
            var all = gatesByColor.Values.SelectMany(g => g).ToArray();
            if (all.Any(g => g.GateState is IColorCyclingGateState and not IColorSwappingGateState && CyclesAndFits(g, block, color)))
            {
                reason = ReviveType.ColorSwitchingGate;
            }
            if (all.Any(g => g.GateState is IColorSwappingGateState && CyclesAndFits(g, block, color)))
            {
                reason = ReviveType.ColorSwappingGate;
            }
        }
        if (reason == ReviveType.None && block is IColorSwappingBlock { CanSwapForRevive: true } swapping && block.CanBlockExit &&
            gatesByColor.TryGetValue(swapping.ReviveColor, out var reviveGates) &&
            reviveGates.Any(g => g.GateState.IsAvailable() && !hasBlocker(g) && ExitGateSystem.CanBlockFitThroughGate(block.ShapeTable, g, useConfiguredSize: false)))
        {
            reason = ReviveType.ColorSwapBlock;
        }
        return reason;
    }

    private static bool CyclesAndFits(ExitGate gate, BaseBlock block, GameColors color) =>
        ((IColorCyclingGateState)gate.GateState).SwitchingColors.Contains(color) &&
        ExitGateSystem.CanBlockFitThroughGate(block.ShapeTable, gate, useConfiguredSize: false);
}
