using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>What a gate asks of the gate system; each answer comes from the board.</summary>
public interface IExitGateHandler
{
    GameColors[] GetColorsOnBoard();

    GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate);

    /// <summary>True when a cell has no tile or holds a block other than <paramref name="blockId"/>.</summary>
    bool HaveObstruction(Vector2Int[] cells, int blockId);
}
