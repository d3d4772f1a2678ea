using QVKit.Frame;
using Tintora.Board.Blocks.Core;

namespace Tintora.Board.Powerups;

/// <summary>
/// Where a streak or pre-level power-up lands: a block with a free slot and nothing riding on it yet, else any block
/// with a free slot, each pass drawn by the plane's mechanic weights; null when no block can take one.
/// </summary>
public static class StreakBlockPicker
{
    public static BaseBlock? PickBlock(IEnumerable<BaseBlock>? blocks, Random? random = null)
    {
        if (blocks is null)
        {
            return null;
        }
        var weights = Configs.GameConfigs.PreLevelPowerupSystemConfigs.MechanicProbabilitiesForPlane;
        var live = blocks.Where(b => !b.IsDestroyed && b.DoesBlockHaveFreeSlots()).ToList();
        var bare = live.Where(b => !b.HasAnyPowerups()).ToList();
        return (bare.Count > 0 ? PowerupBlockSelectorUtility.GetRandomBlockByMechanicType(PowerupBlockSelectorUtility.CallerType.Plane, bare, weights, random) : null)
            ?? (live.Count > 0 ? PowerupBlockSelectorUtility.GetRandomBlockByMechanicType(PowerupBlockSelectorUtility.CallerType.Plane, live, weights, random) : null);
    }
}
