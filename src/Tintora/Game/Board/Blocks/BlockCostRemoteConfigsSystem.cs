using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.Frame;
using QVKit.Gameplay.Board;
using QVKit.RemoteConfig;
using Tintora.Level;

namespace Tintora.Board.Blocks;

/// <summary>
/// What freeing a waiting block costs: a coin price per exit activation type and two switches per family, one for
/// the grey advertisement-locked blocks and one for every other mechanic kind (advertisement allowed, coins allowed).
/// One asset for the whole process, reached from the registry and as <c>BlockSystemConfigs.BlockCostConfigs</c>;
/// the switches are read whenever they are needed, the prices when a block is made.
/// </summary>
public sealed class BlockCostRemoteConfigsSystem : IBlockCostRemoteConfigsSystem, IRemoteConfigSubscriber
{
    public const string Topic = "BlockCost_Configs";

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

    [Serialized]
    private string _remoteKey = Topic;

    private BlockCostRemoteData _defaultData = new();
    private bool _allowsRuntimeOverride;

    private readonly HashSet<BlockExitActivationType> _reportedMissing = [];

    /// <summary>The payload record: the registered defaults and what deliveries wrote over them.</summary>
    public BlockCostRemoteData RemoteData => _defaultData;

    public IEnumerable<(string Topic, string JsonPath)> Subscriptions => [(Topic, string.Empty)];

    public bool CanAcceptRuntimeUpdates => _allowsRuntimeOverride;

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

    /// <summary>
    /// Registers the current switches and prices as the topic's defaults: the asset's at the first start, the last
    /// delivered after a cloud restore.
    /// </summary>
    public void PreInitialize()
    {
        _ = _remoteKey;
        _defaultData = new BlockCostRemoteData
        {
            RvBlockRemoteData = new RvBlockRemoteData
            {
                IsCoinDriven = _isRvBlockCoinDriven,
                IsRVDriven = _isRvBlockRvDriven,
                RVBlockCost = GetCost(BlockExitActivationType.RVLocked),
            },
            MechanicBlocksRemoteData = new MechanicBlocksRemoteData
            {
                IsCoinDriven = _isMechanicBlocksCoinDriven,
                IsRVDriven = _isMechanicBlocksRvDriven,
                FrozenBlockCost = GetCost(BlockExitActivationType.UnfreezeOnExit),
                LockedBlockCost = GetCost(BlockExitActivationType.KeyedBlockExit),
                ScrewedBlockCost = GetCost(BlockExitActivationType.ScrewedBlockExit),
                WoodenBlockCost = GetCost(BlockExitActivationType.BreakOnExit),
            },
        };
        Configs.SystemConfigs.RemoteConfigSystem.Register(Topic, _defaultData, this);
    }

    /// <summary>
    /// A delivery overwrites the switches and the five remote prices; members it lacks, or prices below 0 (refused with
    /// a log), keep their last values. Blocks take their price when they are made, so the next level sees new prices.
    /// </summary>
    public void OnConfigUpdate(string topic, JToken payload)
    {
        if (!PayloadReader.Populate(_defaultData, payload, $"[BlockCost] {Topic}", BlockCostRemoteData.Check))
        {
            return;
        }
        var d = _defaultData;
        _allowsRuntimeOverride = d.AllowsRuntimeOverride;
        (_isRvBlockRvDriven, _isRvBlockCoinDriven) = (d.RvBlockRemoteData.IsRVDriven, d.RvBlockRemoteData.IsCoinDriven);
        (_isMechanicBlocksRvDriven, _isMechanicBlocksCoinDriven) = (d.MechanicBlocksRemoteData.IsRVDriven, d.MechanicBlocksRemoteData.IsCoinDriven);
        _blocksCostDict[BlockExitActivationType.UnfreezeOnExit] = d.MechanicBlocksRemoteData.FrozenBlockCost;
        _blocksCostDict[BlockExitActivationType.ScrewedBlockExit] = d.MechanicBlocksRemoteData.ScrewedBlockCost;
        _blocksCostDict[BlockExitActivationType.KeyedBlockExit] = d.MechanicBlocksRemoteData.LockedBlockCost;
        _blocksCostDict[BlockExitActivationType.BreakOnExit] = d.MechanicBlocksRemoteData.WoodenBlockCost;
        _blocksCostDict[BlockExitActivationType.RVLocked] = d.RvBlockRemoteData.RVBlockCost;
        Log.Info($"[BlockCost] Remote config updated: {payload.ToString(Formatting.None)}");
    }
}
