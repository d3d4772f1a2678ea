using System.Numerics;
using Tintora.Board.Core;

namespace Tintora.Level.Solutions;

/// <summary>What a replay needs to see of the board between frames: is a block held, and where it is (x, z).</summary>
public readonly record struct ReplayProbe(bool IsHoldingBlock, Vector2 BlockPosition)
{
    /// <summary>The board's dragged block; none once it has left or been dropped.</summary>
    public static ReplayProbe Of(BoardSystem board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.Blocks.SelectedBlock is { IsDestroyed: false } block ? new ReplayProbe(true, block.GetPosition()) : default;
    }
}
