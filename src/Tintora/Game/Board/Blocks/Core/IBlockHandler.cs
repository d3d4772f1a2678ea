using System.Numerics;
using QVKit.Powerups;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Powerups;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>What a block needs of the block system.</summary>
public interface IBlockHandler
{
    /// <summary>True when the board reports every point available to the block.</summary>
    bool CanMoveToTiles(BaseBlock block, Vector2[] positions);

    /// <summary>A finished move: occupancy follows and the exit is tried.</summary>
    void OnMoved(BaseBlock block, Vector2 from, Vector2 to);

    void AddBlockToBoard(BaseBlock block);

    void AddBlockToBoardWithoutSnapping(BaseBlock block);

    void RemoveBlockFromBoard(BaseBlock block);

    /// <summary>Detaches a connected member from its parent; nothing for other blocks.</summary>
    void RemoveBlockFromConnectedParent(BaseBlock block);

    /// <summary>The exit broadcast to every block on the board and every group parent.</summary>
    void DeductCostOfAllBlocks(BaseBlock block);

    /// <summary>The magnet's broadcast: the blocks it takes are not told; the count is how many it takes.</summary>
    void DeductCostOfAllBlocksForMagnet(BaseBlock block, IReadOnlyList<BaseBlock> blocksToMagnetize);

    /// <summary>The exit broadcast to the locks of one kind only: key locks for <c>KeyedBlockExit</c>, screw locks for <c>ScrewedBlockExit</c>.</summary>
    void DeductCostOfSpecificActivationTypes(BaseBlock block, BlockExitActivationType blockExitActivationType);

    /// <summary>Tells the gates that <paramref name="noOfBlocksAffected"/> blocks left.</summary>
    void NotifyGatesOnExit(BaseBlock block, int noOfBlocksAffected);

    void RefreshGateFadesForBoardStateChange();

    /// <summary>Releases a crate's contents in place.</summary>
    BaseBlock[] AddBlocksWithinBlockToBoard(BlockData[] data);

    /// <summary>Releases a moved crate's contents, shifted by <paramref name="posDelta"/> cells (the crate's travel).</summary>
    BaseBlock[] AddBlocksWithinBlockToBoard(BlockData[] data, Vector2 posDelta);

    bool IsBlockTouchingAnyGate(BaseBlock block);

    void CheckForLevelCompletionOrFailure();

    void UnhighlightAll();

    /// <summary>A bomb exploded: the hub offers the revive of <paramref name="type"/> after <paramref name="delay"/> seconds.</summary>
    void InitiateReviveForBombExplosion(QVKit.Revive.ReviveType type, float delay);
    /// <summary>The first glass box of the board still locked, for a key.</summary>
    ILockedKeyBlock? GetLockedBlock();

    /// <summary>The first screwed box still locked with an unused screw of the colour, for a screwdriver.</summary>
    ILockedScrewBlock? GetScrewedLockedBlock(GameColors color);

    /// <summary>The first active screw-locked gate with a screw of the colour no screwdriver is on its way to.</summary>
    ILockedScrewGate? GetScrewedLockedGate(GameColors color);

    /// <summary>A glass box was bought open: every key carrier's key goes.</summary>
    void DisableKeysOnBlocks();

    /// <summary>A screwed box was bought open: per screw, the first carrier of its colour still showing a screwdriver loses it.</summary>
    void DisableScrewDriversOnBlocks(IReadOnlyList<ScrewHoles> screwHoles);

    /// <summary>A key or screwdriver set off; the board is not idle until it has landed.</summary>
    void AddCarrierInFlight(CarrierFlight carrier);

    /// <summary>A new list of the blocks on the board that are not temporary.</summary>
    List<BaseBlock> GetPermanentBlocksOnBoard();

    /// <summary>Whether a booster is working on the block now; a rocket does not aim at such a block.</summary>
    bool IsBlockAffectedByBooster(BaseBlock block);

    /// <summary>How many blocks the last magnet takes, and the carrier kind of the last of them.</summary>
    (int Count, BlockActivatorType Activator) TotalRemovingBlocksOnMagnet { get; }

    /// <summary>A power-up set off; while any flies the board is not judged.</summary>
    void AddActivePowerupPPO(BasePowerupProductionObject powerup);

    /// <summary>A power-up landed or went; the last one out queues the board's check.</summary>
    void RemoveActivePowerupPPO(BasePowerupProductionObject powerup, bool settle = true);

    /// <summary>A block leaves or loses a layer: the power-ups riding on it fire, one application delay apart, and <paramref name="types"/> is emptied.</summary>
    void ApplyPowerupsOnExit(IList<QVKit.Powerups.PowerupTypes> types, IReadOnlyList<BasePowerupProductionObject> visuals);

    /// <summary>A rocket or propeller breaks the hit cell out of its block.</summary>
    void DestroyBlockAndSpawnNewBlocksInItsPlace(BlockHitData hitData);
}
