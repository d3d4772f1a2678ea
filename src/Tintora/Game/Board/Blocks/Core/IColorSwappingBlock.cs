using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>A double block that can trade its two colours, which a revive may do for it.</summary>
public interface IColorSwappingBlock
{
    /// <summary>Whether a revive may swap the colours now.</summary>
    bool CanSwapForRevive { get; }

    /// <summary>The colour the block would show after the swap.</summary>
    GameColors ReviveColor { get; }
}
