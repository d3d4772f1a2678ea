/*
 * Forwards the block system's requests to the tile grid, the gate system, the revive flow and
 * smart revive, keeping no state of its own here. Calls through Tiles or Gates throw
 * InvalidOperationException until Initialise has built those systems, whereas the level flow and
 * smart revive calls do nothing when the kit is absent or the board is offstage.
 */
using System.Numerics;
using QVKit.Frame;
using QVKit.Revive;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Tiles;
using Tintora.Level;

namespace Tintora.Board.Core;

// The block system's handler: occupancy goes to the tile grid, gate questions to the gate system.
public sealed partial class BoardSystem : IBlockSystemHandler
{
    public void OnBlockExitedFromGate(IBlockExitGate? gate, int noOfBlocksAffected) => Gates.OnBlockExitedFromGate(gate, noOfBlocksAffected);

    /// <summary>A screwdriver's gate: the first active gate in gate order whose screw lock holds a screw of the colour nobody was sent for.</summary>
    public ILockedScrewGate? GetScrewedLockedGate(GameColors color)
    {
        foreach (var gate in Gates.ExitGates)
        {
            // All three tests must hold on the same gate: with an inactive gate first, an unlocked
            // one second and a locked one holding the colour third, the third is returned. A gate
            // with no state fails the pattern instead of throwing.
            if (ExitGateSystem.IsGateActive(gate) && gate.GateState is ILockedScrewGate { Locked: true } screwGate && screwGate.IfColorExists(color))
            {
                return screwGate;
            }
        }
        // Null means that no gate qualified, so the caller must handle having no target.
        return null;
    }

    public bool IsTileAvailable(Vector2 position, BaseBlock block) => Tiles.IsTileAvailable(position, block);

    public void OccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
        Tiles.SetTileGroupOccupiedWithHighlightCheck(block, position, shapeTable, true);

    public void UnoccupyTilesWithHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
        Tiles.SetTileGroupOccupiedWithHighlightCheck(block, position, shapeTable, false);

    /// <summary>
    /// Frees the cells as the method above does, but through the grid's call that leaves out the
    /// highlight check.
    /// </summary>
    public void UnoccupyTilesWithoutHighlightCheck(ITileBlock block, Vector2 position, List<List<bool>> shapeTable) =>
        Tiles.SetTileGroupOccupiedWithoutHighlightCheck(block, position, shapeTable, false);

    public void InitiateReviveForBombExplosion(ReviveType type, float delay) => TriggerRevive(type, delay);

    public bool CanBlockExit(IExitGateBlock block, out IBlockExitGate? gate) => Gates.CanBlockExit(block, out gate);

    public bool CanStartSuction(IExitGateBlock block, float range, out IBlockExitGate? gate) => Gates.CanStartSuction(block, range, out gate);

    /// <summary>The first touch starts the gameplay phase of the level flow, and with it the level timer.</summary>
    public void OnTouchedBlockForFirstTime() => Registry?.LevelFlowSystem.InitiateGameplayFlow();

    /// <summary>
    /// The block argument separates this from the grinder overload, which takes an int id and skips
    /// the highlight check.
    /// </summary>
    public void SetTileOccupied(int row, int column, bool occupied, ITileBlock? block) => Tiles.SetTileOccupiedWithHighlightCheck(row, column, occupied, block);

    public void LowerColorTiles(BaseBlock block) => Tiles.LowerColorTiles(block);

    public void RaiseColorTiles(BaseBlock block) => Tiles.RaiseColorTiles(block);

    public void PlayCTAOnMatchingGates(BaseBlock block) => Gates.PlayCTAOnMatchingGates(block);

    public void StopCTAOnMatchingGates(BaseBlock block) => Gates.StopCTAOnMatchingGates(block);

    public void RefreshGateFadesForBoardStateChange() => Gates.RefreshGateFadesForBoardStateChange();

    public bool IsBlockTouchingAnyGate(IExitGateBlock block) => Gates.IsBlockTouchingAnyGate(block);

    public void UnhighlightAll() => Tiles.UnhighlightAll();

    /// <summary>
    /// Unlike CheckForLevelCompletionOrFailure, this notifies smart revive even while power-ups are
    /// in flight, and judges neither completion nor failure.
    /// </summary>
    public void OnBoardStateChanged() => SmartRevive?.OnBoardStateChanged();
}
