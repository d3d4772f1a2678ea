namespace Tintora.Board.Blocks.Core;

/// <summary>A block handler that hands its blocks the block tuning they read (the board's, or the level editor's).</summary>
public interface IBlockConfigsSource
{
    BlockSystemConfigs Configs { get; }
}
