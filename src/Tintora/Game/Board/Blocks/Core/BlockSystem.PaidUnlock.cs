using Tintora.Board.Blocks.Types.CostDeduction;

namespace Tintora.Board.Blocks.Core;

// Which waiting blocks the level offers to free with an advertisement or coins.
public sealed partial class BlockSystem
{
    /// <summary>Draws how many blocks a level offers the paid unlock for; tests give a seeded one.</summary>
    public Random UnlockRandom { get; set; } = Random.Shared;

    /// <summary>
    /// The cost blocks (the grey ones aside) with the most exits left are offered the paid unlock: between one and
    /// the configured maximum of them, drawn anew each level; the rest are not.
    /// </summary>
    public void ToggleRVFunctionalityOnBlocks(BaseBlock[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var waiting = blocks.OfType<CostDeductionBlock>().Where(b => b is not RVLockedBlock)
            .Select((b, i) => (Block: b, Order: i)).OrderByDescending(p => p.Block.ExitsLeft).ThenBy(p => p.Order).Select(p => p.Block).ToArray();
        var max = _configs.MaxRVBlocksAllowedInALevel;
        var allowed = max <= 1 ? 1 : UnlockRandom.Next(1, max + 1);
        for (var i = 0; i < waiting.Length; i++)
        {
            waiting[i].CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed: i < allowed, adjustPosition: true);
        }
    }

    /// <summary>Every grey block is offered the paid unlock.</summary>
    public void ActivateRVFunctionalityOnRvBlocks(BaseBlock[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (var block in blocks.OfType<RVLockedBlock>())
        {
            block.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed: true, adjustPosition: true);
        }
    }

    /// <summary>Blocks made during play (a crate's contents) are never offered the paid unlock.</summary>
    public void TurnOffRVOnGeneratedBlocks(BaseBlock[] blocks, bool adjustPosition)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        foreach (var block in blocks.OfType<CostDeductionBlock>())
        {
            block.CheckIfBlocksAreRVDrivenAndAdjustRVObject(rvAllowed: false, adjustPosition);
        }
    }
}
