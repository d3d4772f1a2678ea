using System.Numerics;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

public sealed partial class ExitGateSystem
{
    /// <summary>
    /// After every exit broadcast, revive and board change: a gate whose colour is gone fades after the delay (each
    /// scheduling restarts it); a gate whose colour is present but usable by no block fades after the delay unless
    /// that has changed by then. Levels with gate blockers never fade gates.
    /// </summary>
    public void ScheduleEligibleGateFades()
    {
        if (!_exitSystemConfigs.ShouldFadeAway || LevelHasGateBlockers())
        {
            return;
        }
        var colors = _board.GetColorsOnBoard();
        var delay = _exitSystemConfigs.FadeOutDelay;
        foreach (var gate in ActiveGates())
        {
            if (!HasMatchingColorOnBoard(gate, colors))
            {
                gate.ScheduleFadeOutDelay(delay, gate.FadeOutAndDisable);
            }
            else if (!_board.HasAnyBlockThatCanUseGate(gate))
            {
                gate.ScheduleFadeOutDelay(delay, () => FadeGateIfStillNoFit(gate));
            }
        }
    }

    /// <summary>
    /// The re-check at the end of a fade delay: still active, colour still present, still no block can use it. A gate
    /// stays while a revive is offered: the offer is about that board, and a revive that widens gates needs it drawn.
    /// </summary>
    public void FadeGateIfStillNoFit(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (IsGateActive(gate) && !_board.IsReviveShowing && HasMatchingColorOnBoard(gate, _board.GetColorsOnBoard()) &&
            !_board.HasAnyBlockThatCanUseGate(gate))
        {
            gate.FadeOutAndDisable();
        }
    }

    /// <summary>Starts the call-to-action on every open gate of the block's colour and texture it fits through.</summary>
    public void PlayCTAOnMatchingGates(IExitGateBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        _gatesToPlayCTAOn.Clear();
        _gatesToPlayCTAOn.AddRange(ActiveGates().Where(g =>
            DoesColorAndTextureMatch(block, g) && CanBlockFitThroughGate(block, g) && g.GateState.IsAvailable()));
        foreach (var gate in _gatesToPlayCTAOn)
        {
            gate.PlayCTA();
        }
    }

    public void StopCTAOnMatchingGates(IExitGateBlock? block)
    {
        foreach (var gate in _gatesToPlayCTAOn.Where(g => !g.IsDestroyed))
        {
            gate.StopCTA();
        }
    }

    /// <summary>Takes a gate out of the list (its object stays); the blockers move on and the board checks completion.</summary>
    public void RemoveGate(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        _spawnedGates?.Remove(gate);
        var standing = _spawnedBlockers.FirstOrDefault(b => ReferenceEquals(b.OccupiedGate, gate));
        if (standing is not null)
        {
            standing.OccupiedGate = null;
        }
        if (_spawnedBlockers.Count > 0 && _spawnedBlockers.Count >= (_spawnedGates?.Count ?? 0))
        {
            var removed = standing ?? _spawnedBlockers[^1];
            _spawnedBlockers.Remove(removed);
            removed.Dispose();
            Engine.SceneObject.Destroy(removed.SceneObject);
        }
        foreach (var blocker in _spawnedBlockers.ToArray())
        {
            blocker.OnBlockExited();
        }
        _board.CheckForLevelCompletionOrFailure();
    }

    /// <summary>Where two gates on one rim line touch end to end, their side walls are thinned and moved inward.</summary>
    public void FixAdjacentGateWalls()
    {
        if (_spawnedGates is not { Count: >= 2 } gates)
        {
            return;
        }
        var walled = gates.Select(g => (Gate: g, Walls: g.SceneObject.GetComponentInChildren<IGateSideWalls>(true)))
            .Where(p => p.Walls is not null).ToArray();
        var starts = walled.Select(p => FootprintKey(p.Gate, 0)).ToHashSet();
        var ends = walled.Select(p => FootprintKey(p.Gate, p.Gate.ConfiguredSize)).ToHashSet();
        foreach (var (gate, walls) in walled)
        {
            var axis = gate.Direction is Directions.Up or Directions.Down ? Vector3.UnitX : Vector3.UnitZ;
            if (ends.Contains(FootprintKey(gate, 0)))
            {
                AdjustWall(gate, walls!, -axis);
            }
            if (starts.Contains(FootprintKey(gate, gate.ConfiguredSize)))
            {
                AdjustWall(gate, walls!, axis);
            }
        }
    }

    private bool LevelHasGateBlockers() =>
        _board.ActiveLevelData?.BoardGenerationData?.ExitGatesData?.Gates.Any(g => g.InitialBlockerType != BlockerType.None) ?? false;

    private static (Directions, int, int) FootprintKey(ExitGate gate, int offset) =>
        gate.Direction is Directions.Up or Directions.Down
            ? (gate.Direction, gate.TilePosition.Y, gate.TilePosition.X + offset)
            : (gate.Direction, gate.TilePosition.X, gate.TilePosition.Y + offset);

    private void AdjustWall(ExitGate gate, IGateSideWalls walls, Vector3 outward)
    {
        if (walls.GetSideRenderer(outward) is not { } wall)
        {
            return;
        }
        var k = gate.ConfiguredSize - 1;
        var scale = Pick(_exitSystemConfigs.AdjacentGateWallThicknessMultipliersForDiffSizes, k, 1f);
        var offset = Pick(_exitSystemConfigs.AdjacentGateWallInwardOffsetsForDiffSizes, k, 0f);
        var t = wall.Transform;
        t.LocalScale = t.LocalScale with { X = t.LocalScale.X * scale };
        var inward = -outward;
        if (t.Parent is { } parent)
        {
            inward = parent.InverseTransformDirection(inward);
        }
        t.LocalPosition += inward * offset;
    }

    private static float Pick(float[]? values, int index, float neutral) =>
        values is { Length: > 0 } ? values[Math.Clamp(index, 0, values.Length - 1)] : neutral;
}
