using System.Numerics;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;

namespace Tintora.Board.Blocks;

/// <summary>The board hub as the block system sees it: occupancy, gate questions and the completion check.</summary>
public interface IBlockSystemHandler
{
    void OccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable);

    void UnoccupyTilesWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable);

    /// <summary>May the block stand on the cell under <paramref name="position"/>.</summary>
    bool IsTileAvailable(Vector2 position, BaseBlock block);

    /// <summary>The gate system's exit question.</summary>
    bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate);

    /// <summary>The exit broadcast to the gates and gate blockers.</summary>
    void OnBlockExitedFromGate(IBlockExitGate? gate, int noOfBlocksAffected);

    void RefreshGateFadesForBoardStateChange();

    bool IsBlockTouchingAnyGate(IExitGateBlock block);

    void CheckForLevelCompletionOrFailure();

    void UnhighlightAll();
}
