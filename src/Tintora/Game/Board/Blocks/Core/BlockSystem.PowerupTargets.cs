/*
 * Picks power-up targets from the live board list and carries out the hits: TargetCell chooses and
 * reserves a block, and the hit it returns is later handed to BreakCell, which breaks that cell.
 */
using QVKit.Level;
using QVKit.Powerups;
using Tintora.Board.Powerups;

namespace Tintora.Board.Blocks.Core;

// The board's answers to the power-ups: which block a drop lands on, which cell a rocket or propeller breaks.
public sealed partial class BlockSystem : IPowerupBoard
{
    public IPowerupBlock? PickDropTarget(Random? random = null) => StreakBlockPicker.PickBlock(_blocksOnBoard, random);

    public IPowerupHit? TargetCell(PowerupTypes kind, IReadOnlyDictionary<MechanicTypes, int> weights, Random random)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(random);
        var caller = kind switch
        {
            PowerupTypes.Rocket => PowerupBlockSelectorUtility.CallerType.Rocket,
            PowerupTypes.Propeller => PowerupBlockSelectorUtility.CallerType.Propeller,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only a rocket or a propeller breaks a cell."),
        };
        // Blocks reserved by an earlier call are skipped; a rocket also passes over blocks
        // affected by a booster, while a propeller may still take them.
        var candidates = GetPermanentBlocksOnBoard()
            .Where(b => !b.IsAlreadyTargeted && (caller != PowerupBlockSelectorUtility.CallerType.Rocket || !IsBlockAffectedByBooster(b)))
            .ToList();
        var target = candidates.Count > 0 ? PowerupBlockSelectorUtility.GetRandomBlockByMechanicType(caller, candidates, weights, random) : null;
        if (target is null)
        {
            return null;
        }
        var hit = BlockHitData.HitCell(target, random);
        // Reserves the block, so a later call picks another and Select returns before starting a
        // drag on it.
        target.IsAlreadyTargeted = true;
        return hit;
    }

    /// <summary>
    /// A null hit fails the cast too, so it throws ArgumentException, not ArgumentNullException.
    /// </summary>
    public void BreakCell(IPowerupHit hit) =>
        DestroyBlockAndSpawnNewBlocksInItsPlace(hit as BlockHitData ?? throw new ArgumentException($"A hit this board did not choose: {hit}.", nameof(hit)));
}
