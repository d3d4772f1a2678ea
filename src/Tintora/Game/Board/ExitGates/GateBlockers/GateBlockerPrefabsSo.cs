using Engine.Assets;

namespace Tintora.Board.ExitGates.GateBlockers;

/// <summary>The templates of the gate blockers.</summary>
public sealed class GateBlockerPrefabsSo
{
    [Serialized]
    private string? _movingGateBlockerPrefab;

    public string? MovingGateBlockerPrefab => _movingGateBlockerPrefab;
}
