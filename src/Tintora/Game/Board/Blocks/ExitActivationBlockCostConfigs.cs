using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// An older price table of the waiting blocks: a list of coin prices per exit activation type, of which the first
/// counts. Blocks take their prices from <see cref="BlockCostRemoteConfigsSystem"/>; nothing reads this one.
/// </summary>
public sealed class ExitActivationBlockCostConfigs
{
    public Dictionary<BlockExitActivationType, List<int>> BlockCostDict { get; set; } = [];

    /// <summary>The first price listed for <paramref name="type"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table lists no price for the type.</exception>
    public int GetCost(BlockExitActivationType type) =>
        BlockCostDict.TryGetValue(type, out var prices) && prices.Count > 0
            ? prices[0]
            : throw new KeyNotFoundException($"{nameof(ExitActivationBlockCostConfigs)} lists no price for {type}.");
}
