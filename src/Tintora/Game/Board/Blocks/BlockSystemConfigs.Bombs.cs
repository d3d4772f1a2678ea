namespace Tintora.Board.Blocks;

public sealed partial class BlockSystemConfigs
{
    /// <summary>The tuning of bombs and of what a revive gives the blocks.</summary>
    public BombBlockConfigs BombBlockConfigs { get; set; } = new();
}
