/*
 * Looks up a blocker kind's template in the prefab set on each call and creates no blocker itself.
 */
using Tintora.Level;

namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>The template of each blocker kind.</summary>
public sealed class GateBlockerFactory(GateBlockerPrefabsSo gateBlockerPrefabsSo)
{
    private readonly GateBlockerPrefabsSo _gateBlockerPrefabsSo = gateBlockerPrefabsSo ?? throw new ArgumentNullException(nameof(gateBlockerPrefabsSo));

    /// <summary>
    /// Null means either another kind, or MovingBlocker with its template unset.
    /// </summary>
    public string? GetGateBlockerPrefab(BlockerType type) => type == BlockerType.MovingBlocker ? _gateBlockerPrefabsSo.MovingGateBlockerPrefab : null;
}
