using Engine.Assets;
using Engine.Logging;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// What freeing a waiting block costs: a coin price per exit activation type and two switches per family, one for
/// the grey advertisement-locked blocks and one for every other mechanic kind (advertisement allowed, coins allowed).
/// One asset for the whole process, reached from the registry and as <c>BlockSystemConfigs.BlockCostConfigs</c>;
/// the switches are read whenever they are needed, the prices when a block is made.
/// </summary>
public sealed class BlockCostRemoteConfigsSystem : IBlockCostRemoteConfigsSystem
{
    [Serialized]
    private bool _isRvBlockRvDriven;

    [Serialized]
    private bool _isRvBlockCoinDriven;

    [Serialized]
    private bool _isMechanicBlocksRvDriven;

    [Serialized]
    private bool _isMechanicBlocksCoinDriven;

    [Serialized]
    private Dictionary<BlockExitActivationType, int> _blocksCostDict = [];

    private readonly HashSet<BlockExitActivationType> _reportedMissing = [];

    /// <summary>The coin price per exit activation type (the map itself).</summary>
    public Dictionary<BlockExitActivationType, int> BlocksCostDict => _blocksCostDict;

    public bool IsRvDriven(BlockExitActivationType type) =>
        type == BlockExitActivationType.RVLocked ? _isRvBlockRvDriven : _isMechanicBlocksRvDriven;

    public bool IsCoinDriven(BlockExitActivationType type) =>
        type == BlockExitActivationType.RVLocked ? _isRvBlockCoinDriven : _isMechanicBlocksCoinDriven;

    /// <summary>
    /// The map's price for <paramref name="type"/>. A type the asset forgot costs nothing rather than stopping the
    /// level; it is reported once so the asset gets mended.
    /// </summary>
    public int GetCost(BlockExitActivationType type)
    {
        if (_blocksCostDict.TryGetValue(type, out var cost))
        {
            return cost;
        }
        if (_reportedMissing.Add(type))
        {
            Log.Warning($"[BlockCost] No price for {type}; it is free to unlock.");
        }
        return 0;
    }

    /// <summary>Sets the switches of one family: the advertisement-locked blocks, or every other mechanic kind.</summary>
    public void SetSwitches(bool rvBlocks, bool rvDriven, bool coinDriven)
    {
        if (rvBlocks)
        {
            (_isRvBlockRvDriven, _isRvBlockCoinDriven) = (rvDriven, coinDriven);
        }
        else
        {
            (_isMechanicBlocksRvDriven, _isMechanicBlocksCoinDriven) = (rvDriven, coinDriven);
        }
    }

    /// <summary>Prices and switches come from the asset.</summary>
    public void PreInitialize()
    {
    }
}
