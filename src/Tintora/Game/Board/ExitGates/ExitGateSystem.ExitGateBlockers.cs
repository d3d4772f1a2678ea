using Engine;
using Tintora.Board.ExitGates.GateBlockers;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

// The gate blockers of the level: spawned on their gates, the gate list put in rim order, the next gate of a hop.
public sealed partial class ExitGateSystem
{
    /// <summary>A blocker for every gate whose record asks for one and whose kind has a template, in gate-list order.</summary>
    public void SpawnBlockersOnGates(ExitGatesFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_spawnedGates is not { Count: > 0 } gates)
        {
            return;
        }
        foreach (var gate in gates)
        {
            if (gate.InitialBlockerType == BlockerType.None || _gateBlockerFactory.GetGateBlockerPrefab(gate.InitialBlockerType) is not { } template)
            {
                continue;
            }
            var obj = SceneObject.Instantiate(template, gate.ModelTransform ?? gate.Transform);
            obj.Transform.SetParent(gate.Transform, worldPositionStays: true);
            var centre = gate.Transform.InverseTransformPoint(GateMechanism.WorldCentre(gate));
            obj.Transform.LocalRotation = Rotations.Euler(0f, GateMechanism.Yaw(gate.Direction), 0f);
            obj.Transform.LocalPosition = centre with { Y = _exitSystemConfigs.MovingBlockerPlacementYOffset };
            if (obj.GetComponent<BaseGateBlocker>() is not { } blocker)
            {
                SceneObject.Destroy(obj);
                continue;
            }
            blocker.Initialize(gate, this, new MovingGateBlockerData { BlockerMovementDirection = data.BlockerMovementDirection });
            _spawnedBlockers.Add(blocker);
        }
    }

    /// <summary>
    /// Puts the gate list in rim order, clockwise seen from above: the top left to right, the right side top to bottom,
    /// the bottom right to left, the left side bottom to top; reversed for anticlockwise.
    /// </summary>
    public void SortSpawnedGatesProjected(BlockerMovementDirection direction)
    {
        if (_spawnedGates is not { Count: >= 2 } gates)
        {
            return;
        }
        var sorted = RimOrder(gates, g => g.Direction, g => g.TilePosition).ToList();
        if (direction == BlockerMovementDirection.AntiClockwise)
        {
            sorted.Reverse();
        }
        _spawnedGates = sorted;
    }

    /// <summary>The rim order of any gates, by side and by position along it.</summary>
    public static IEnumerable<T> RimOrder<T>(IEnumerable<T> gates, Func<T, Directions> side, Func<T, Vector2Int> position)
    {
        ArgumentNullException.ThrowIfNull(gates);
        return gates
            .OrderBy(g => side(g) switch { Directions.Up => 1, Directions.Right => 2, Directions.Down => 3, Directions.Left => 4, _ => 5 })
            .ThenBy(g => side(g) switch
            {
                Directions.Up => position(g).X,
                Directions.Right => -position(g).Y,
                Directions.Down => -position(g).X,
                Directions.Left => position(g).Y,
                _ => 0,
            })
            .ThenBy(g => side(g) is Directions.Up or Directions.Down ? position(g).Y : position(g).X);
    }

    /// <summary>Whether a gate's state lets a blocker land on it: always open, frozen or screw-locked, or kinds of those.</summary>
    public static bool IsBlockerCandidate(ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return gate.GateState is AlwaysOpenGateState or FrozenGateState;
    }

    /// <summary>The candidate after <paramref name="current"/> in list order, wrapping; the first one from a gate that is none.</summary>
    public ExitGate? GetNextExitGateForBlocker(ExitGate? current)
    {
        var candidates = (_spawnedGates ?? []).Where(IsBlockerCandidate).ToList();
        if (candidates.Count == 0)
        {
            // The level record's rule gives every blocker level a candidate; without one the blocker stays.
            return current;
        }
        var i = current is null ? -1 : candidates.IndexOf(current);
        return candidates[(i + 1) % candidates.Count];
    }

    public void ToggleInputForBlocksWhileBlockersAreMoving(bool enabled) => _board.ToggleInputForBlocks(enabled);

    /// <summary>A blocker stands on (or is flying to) the gate.</summary>
    public bool HasAdditionalBlocker(ExitGate gate) => _spawnedBlockers.Any(b => ReferenceEquals(b.OccupiedGate, gate));

    /// <summary>Some entry of the blocker list is missing or of a kind the stuck checker does not know.</summary>
    public bool HasUnsupportedGateBlocker() => _spawnedBlockers.Any(b => b is null || b.IsDestroyed || b is not MovingGateBlocker);

    /// <summary>Some blocker is in the air.</summary>
    public bool AreBlockersMoving => _spawnedBlockers.Any(b => !b.IsDestroyed && b.IsMoving);

    /// <summary>Some active gate's mechanism is still moving.</summary>
    public bool AreGateAnimationsRunning => ActiveGates().Any(g => g.GateState.IsAnimating);
}
