using System.Numerics;
using Tintora.Board.Core;

namespace Tintora.Level.Solutions;

/// <summary>
/// What a replay needs to see of the board between frames: is a block held, and where it is (x, z); and whether the
/// board is idle, ready for the next drag: drag input on, no gate mechanism moving, no gate blocker, key,
/// screwdriver or power-up in the air and no block that refuses drags for a moment.
/// </summary>
public readonly record struct ReplayProbe(bool IsHoldingBlock, Vector2 BlockPosition, bool IsIdle = true)
{
    /// <summary>The board's dragged block (none once it has left or been dropped) and its idleness.</summary>
    public static ReplayProbe Of(BoardSystem board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var idle = IsBoardIdle(board);
        return board.Blocks.SelectedBlock is { IsDestroyed: false } block ? new ReplayProbe(true, block.GetPosition(), idle) : new ReplayProbe(false, default, idle);
    }

    /// <summary>Drag input on, no gate animation running, nothing in the air, no block briefly refusing drags.</summary>
    public static bool IsBoardIdle(BoardSystem board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.InputEnabled && !board.Gates.AreGateAnimationsRunning && !board.Gates.AreBlockersMoving &&
            !board.Blocks.AreCarriersInFlight && board.Blocks.ActivePowerupsCount == 0 && !board.Blocks.BlocksOnBoard.Any(b => !b.IsDestroyed && b.IsTemporaryLocked);
    }
}
