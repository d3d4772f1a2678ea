using Tintora.Board.Blocks;
using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the block cost remote configs system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class BlockCostRemoteConfigsSystemStandIn : SystemStandIn<IBlockCostRemoteConfigsSystem>, IPreInitializor, IBlockCostRemoteConfigsSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
