using System.Numerics;
using QVKit.Revive;
using Tintora.Board.ExitGates;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>The board hub as the block system sees it: occupancy, gate questions, the level flow and the completion check.</summary>
public interface IBlockSystemHandler
{
    void CheckForLevelCompletionOrFailure();

    /// <summary>The exit broadcast to the gates and gate blockers.</summary>
    void OnBlockExitedFromGate(IBlockExitGate? gate, int noOfBlocksAffected);

    /// <summary>May the block stand on the cell under <paramref name="position"/>.</summary>
    bool IsTileAvailable(Vector2 position, BaseBlock block);

    void OccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable);

    void UnoccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable);

    void UnoccupyTilesWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable);

    /// <summary>A bomb went off: the revive offer for it follows after the delay, once per failure.</summary>
    void InitiateReviveForBombExplosion(ReviveType type, float delay);

    /// <summary>The gate system's exit question.</summary>
    bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate);

    /// <summary>Whether the block is within <paramref name="range"/> of a gate it could leave through.</summary>
    bool CanStartSuction(IExitGateBlock block, float range, out IBlockExitGate? gate);

    /// <summary>The first touch of a level (or after a revive) starts its gameplay phase.</summary>
    void OnTouchedBlockForFirstTime();

    /// <summary>An armed booster takes the tap on this block: the block it took, or none.</summary>
    BaseBlock? OnBlockSelectedTryUsingBooster(BaseBlock block);

    /// <summary>Whether the running magnet is taking the block.</summary>
    bool IsBlockAffectedByBooster(BaseBlock block);

    void SetTileOccupied(int row, int column, bool occupied, ITileBlock? block);

    void LowerColorTiles(BaseBlock block);

    void RaiseColorTiles(BaseBlock block);

    void PlayCTAOnMatchingGates(BaseBlock block);

    void StopCTAOnMatchingGates(BaseBlock block);

    void RefreshGateFadesForBoardStateChange();

    bool IsBlockTouchingAnyGate(IExitGateBlock block);

    void InformGrindersOfExit(BaseBlock block);

    void UnhighlightAll();

    /// <summary>Some block changed the board without leaving it; the stuck checker hears of it.</summary>
    void OnBoardStateChanged();

    /// <summary>The last power-up in flight is gone: the hub queues its completion and failure check.</summary>
    void OnPowerupsSettled();

    /// <summary>The first active gate, in gate order, whose screw lock still holds a screw of the colour nobody was sent for.</summary>
    ExitGates.States.ILockedScrewGate? GetScrewedLockedGate(GameColors color);
}
