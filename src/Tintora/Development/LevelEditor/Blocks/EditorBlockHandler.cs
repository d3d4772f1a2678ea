/*
 * Stands in for the board when the palette and the editor grid need real block views without a
 * running game. BlockShapeFactory makes two instances over one BlockSystemConfigs: one goes to the
 * base factory's constructor, the other is passed along with each CreateBlock call. Reading
 * Configs is the one thing that succeeds; the other members throw what Fail builds, without
 * looking at their arguments. A view must therefore be created, scaled and moved in the editor
 * without reaching its handler.
 */
using System.Numerics;
using QVKit.Powerups;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates.States;
using Tintora.Board.Powerups;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// The block handler of the editor's block views: they are shown, never played, so every call is a fault and fails
/// as not implemented. It only hands them the block tuning they are drawn with.
/// </summary>
public sealed class EditorBlockHandler(BlockSystemConfigs configs) : IBlockHandler, IBlockConfigsSource
{
    /// <summary>
    /// Checked at construction, so a missing configuration fails there and not later while a view
    /// is being drawn.
    /// </summary>
    public BlockSystemConfigs Configs { get; } = configs ?? throw new ArgumentNullException(nameof(configs));

    /// <summary>
    /// Merely reading this property throws, so it can't be used to probe for a count of zero.
    /// </summary>
    public (int Count, BlockActivatorType Activator) TotalRemovingBlocksOnMagnet => throw Fail();

    public bool CanMoveToTiles(BaseBlock block, Vector2[] positions) => throw Fail();

    public void OnMoved(BaseBlock block, Vector2 from, Vector2 to) => throw Fail();

    /// <summary>
    /// The void members throw as well instead of doing nothing, so a view that starts acting as if
    /// in play shows up at once.
    /// </summary>
    public void AddBlockToBoard(BaseBlock block) => throw Fail();

    public void AddBlockToBoardWithoutSnapping(BaseBlock block) => throw Fail();

    public void RemoveBlockFromBoard(BaseBlock block) => throw Fail();

    public void RemoveBlockFromConnectedParent(BaseBlock block) => throw Fail();

    public void DeductCostOfAllBlocks(BaseBlock block) => throw Fail();

    public void DeductCostOfAllBlocksForMagnet(BaseBlock block, IReadOnlyList<BaseBlock> blocksToMagnetize) => throw Fail();

    public void DeductCostOfSpecificActivationTypes(BaseBlock block, BlockExitActivationType blockExitActivationType) => throw Fail();

    public void NotifyGatesOnExit(BaseBlock block, int noOfBlocksAffected) => throw Fail();

    public void RefreshGateFadesForBoardStateChange() => throw Fail();

    public BaseBlock[] AddBlocksWithinBlockToBoard(Level.BlockData[] data) => throw Fail();

    public BaseBlock[] AddBlocksWithinBlockToBoard(Level.BlockData[] data, Vector2 posDelta) => throw Fail();

    public bool IsBlockTouchingAnyGate(BaseBlock block) => throw Fail();

    public void CheckForLevelCompletionOrFailure() => throw Fail();

    public void UnhighlightAll() => throw Fail();

    public void InitiateReviveForBombExplosion(QVKit.Revive.ReviveType type, float delay) => throw Fail();

    /// <summary>
    /// Null is allowed by the return type but not returned: the call throws, so a caller can't
    /// mistake the editor for a board without locked blocks.
    /// </summary>
    public ILockedKeyBlock? GetLockedBlock() => throw Fail();

    public ILockedScrewBlock? GetScrewedLockedBlock(GameColors color) => throw Fail();

    public ILockedScrewGate? GetScrewedLockedGate(GameColors color) => throw Fail();

    public void DisableKeysOnBlocks() => throw Fail();

    public void DisableScrewDriversOnBlocks(IReadOnlyList<ScrewHoles> screwHoles) => throw Fail();

    public void AddCarrierInFlight(CarrierFlight carrier) => throw Fail();

    public List<BaseBlock> GetPermanentBlocksOnBoard() => throw Fail();

    public bool IsBlockAffectedByBooster(BaseBlock block) => throw Fail();

    public void AddActivePowerupPPO(BasePowerupProductionObject powerup) => throw Fail();

    public void RemoveActivePowerupPPO(BasePowerupProductionObject powerup, bool settle = true) => throw Fail();

    public void ApplyPowerupsOnExit(IList<PowerupTypes> types, IReadOnlyList<BasePowerupProductionObject> visuals) => throw Fail();

    public void DestroyBlockAndSpawnNewBlocksInItsPlace(BlockHitData hitData) => throw Fail();

    /// <summary>
    /// Returns the exception instead of throwing it, which lets each member be a single throw
    /// expression whatever its return type, and makes the stack trace begin at the member that was
    /// called.
    /// </summary>
    private static NotImplementedException Fail() => new("An editor block view is shown, not played: the block handler is not implemented.");
}
