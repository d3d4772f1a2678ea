using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>
/// A lock released from a crate may only ask for what can still reach it: key locks are capped at the keys left,
/// screw locks keep only the screw colours a screwdriver is left for, and a lock left needing nothing is released
/// as a plain block. Keys and screwdrivers are taken from the pools in record order.
/// </summary>
public static class ReleasedBlockValidation
{
    /// <summary>Adjusts <paramref name="released"/> (copies, never a crate's own records) in place.</summary>
    public static void Validate(BlockData[] released, int keysLeft, List<GameColors> screwDriverColors)
    {
        ArgumentNullException.ThrowIfNull(released);
        ArgumentNullException.ThrowIfNull(screwDriverColors);
        foreach (var record in released)
        {
            var activation = record.ExitActivationData;
            switch (activation.ActivationType)
            {
                case BlockExitActivationType.KeyedBlockExit:
                    activation.ExitsRequired = Math.Clamp(activation.ExitsRequired, 0, keysLeft);
                    keysLeft = Math.Max(0, keysLeft - activation.ExitsRequired);
                    break;
                case BlockExitActivationType.ScrewedBlockExit:
                    var kept = new List<GameColors>();
                    foreach (var color in activation.ScrewColor)
                    {
                        if (screwDriverColors.Remove(color))
                        {
                            kept.Add(color);
                        }
                    }
                    activation.ScrewColor = [.. kept];
                    activation.ExitsRequired = kept.Count;
                    break;
                default:
                    continue;
            }
            if (activation.ExitsRequired == 0)
            {
                record.ExitActivationData = new BlockCreationExitActivationData();
            }
        }
    }

    /// <summary>The keys and screwdriver colours still on the way: carriers on the board and in crates still closed.</summary>
    public static (int Keys, List<GameColors> ScrewDrivers) Available(IEnumerable<BaseBlock> board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var keys = 0;
        var screws = new List<GameColors>();
        foreach (var block in board)
        {
            if (block.ActivatorType == BlockActivatorType.Key)
            {
                keys++;
            }
            else if (block.ActivatorType == BlockActivatorType.Screwed && block.ScrewDriverColor is { } color)
            {
                screws.Add(color);
            }
            else if (block.ExitActivationType is BlockExitActivationType.MoveableWood or BlockExitActivationType.BreakOnExit)
            {
                foreach (var inside in block.BlocksWithin)
                {
                    if (inside.ActivatorType == BlockActivatorType.Key)
                    {
                        keys++;
                    }
                    else if (inside.ActivatorType == BlockActivatorType.Screwed)
                    {
                        screws.Add(inside.ActivatorColor);
                    }
                }
            }
        }
        return (keys, screws);
    }
}
