using System.Numerics;
using Tintora.Board.Blocks;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;

namespace Tintora.Board.Core;

// The block system's handler: occupancy goes to the tile grid, gate questions to the gate system.
public sealed partial class BoardSystem : IBlockSystemHandler
{
    public void OccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
        Tiles.SetTileGroupOccupiedWithHighlightCheck(block, position, shapeTable, true);

    public void UnoccupyTilesWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
        Tiles.SetTileGroupOccupiedWithoutHighlightCheck(block, position, shapeTable, false);

    public bool IsTileAvailable(Vector2 position, BaseBlock block) => Tiles.IsTileAvailable(position, block);

    public bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate) => Gates.CanBlockExit(block, out gate);

    public void OnBlockExitedFromGate(IBlockExitGate? gate, int noOfBlocksAffected) => Gates.OnBlockExitedFromGate(gate, noOfBlocksAffected);

    public void RefreshGateFadesForBoardStateChange() => Gates.RefreshGateFadesForBoardStateChange();

    public bool IsBlockTouchingAnyGate(IExitGateBlock block) => Gates.IsBlockTouchingAnyGate(block);

    public void UnhighlightAll() => Tiles.UnhighlightAll();
}
