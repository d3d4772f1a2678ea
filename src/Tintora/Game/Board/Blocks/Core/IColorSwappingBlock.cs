using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>
/// A double block whose two colours trade places on every exit of an odd number of blocks; the colour it shows decides
/// the gates it may use, and a revive may swap them once more.
/// </summary>
public interface IColorSwappingBlock
{
    /// <summary>Whether a revive may swap the colours now.</summary>
    bool CanSwapForRevive { get; }

    /// <summary>The colour the block would show after the swap.</summary>
    GameColors ReviveColor { get; }
}
