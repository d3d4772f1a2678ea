using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>The board as the gate system sees it (the board hub implements it).</summary>
public interface IExitGateBoard
{
    void CheckForLevelCompletionOrFailure();

    /// <summary>True when a cell has no tile or holds a block other than <paramref name="blockId"/>.</summary>
    bool HaveObstruction(Vector2Int[] cells, int blockId);

    int GetBlocksLeftOnBoard();

    /// <summary>The current colours of the blocks on the board.</summary>
    GameColors[] GetColorsOnBoard();

    GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate);

    /// <summary>Some block of a matching colour and texture fits the gate.</summary>
    bool HasAnyBlockThatCanUseGate(ExitGate gate);

    void ToggleInputForBlocks(bool enabled);

    /// <summary>A revive offer has been started and not yet answered: the board is stuck and waits for the player.</summary>
    bool IsReviveShowing { get; }

    /// <summary>The record of the level being played; its gate list tells whether gates may fade.</summary>
    TintoraLevelData? ActiveLevelData { get; }
}
