namespace Tintora.Board.Blocks;

public sealed partial class BlockSystemConfigs
{
    /// <summary>What freeing a waiting block costs; the same asset the registry holds.</summary>
    public BlockCostRemoteConfigsSystem BlockCostConfigs { get; set; } = new();
}
