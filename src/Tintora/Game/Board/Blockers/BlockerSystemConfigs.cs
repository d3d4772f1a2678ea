using QVKit.ResourceAssets;

namespace Tintora.Board.Blockers;

/// <summary>The blocker piece template for each neighbour mask.</summary>
public sealed class BlockerSystemConfigs
{
    public Dictionary<BlockerNeighbor, ResourcesTemplate> Prefabs { get; set; } = [];
}
