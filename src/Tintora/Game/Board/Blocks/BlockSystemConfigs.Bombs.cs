using Tintora.Board.Blocks.Types.ExitActivation;

namespace Tintora.Board.Blocks;

public sealed partial class BlockSystemConfigs
{
    /// <summary>The tuning of bombs and of what a revive gives the blocks.</summary>
    public BombBlockConfigs BombBlockConfigs { get; set; } = new();

    /// <summary>The bounce of a colour-swapping block's swap.</summary>
    public ColorSwappingBlockConfigs ColorSwappingBlockConfigs { get; set; } = new();

    /// <summary>Bar meshes of the toggle mechanism by colour and size; used where bars are authored, not in play.</summary>
    public ToggleBlockBarMeshDataDB ToggleBlockBarDataDB { get; set; } = new();
}
