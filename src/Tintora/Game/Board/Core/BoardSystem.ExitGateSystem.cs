using Tintora.Board.Blocks;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Core;

// The gate system's handler.
public sealed partial class BoardSystem : IExitGateBoard
{
    public bool HaveObstruction(Vector2Int[] cells, int blockId) => Tiles.HaveObstruction(cells, blockId);

    public int GetBlocksLeftOnBoard() => Blocks.BlocksOnBoard.Count;

    public GameColors[] GetColorsOnBoard() => Blocks.GetColorsOnBoard();

    public GameColors[] GetColorsOnBoardThatCanUseGate(ExitGate gate) => [.. UsersOf(gate).Select(b => b.GetColor()).Distinct()];

    public bool HasAnyBlockThatCanUseGate(ExitGate gate) => UsersOf(gate).Any();

    public void ToggleInputForBlocks(bool enabled) => SetInputEnabled(enabled);

    private IEnumerable<BaseBlock> UsersOf(ExitGate gate) =>
        Blocks.BlocksOnBoard.Where(b => !b.IsDestroyed && ExitGateSystem.DoesColorAndTextureMatch(b, gate) &&
            ExitGateSystem.CanBlockFitThroughGate(b.ShapeTable, gate, useConfiguredSize: false));
}
