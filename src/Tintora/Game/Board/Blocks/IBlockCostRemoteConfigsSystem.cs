using QVKit;

namespace Tintora.Board.Blocks;

/// <summary>The coin price of each kind of block and the switches per family, remotely configured.</summary>
public interface IBlockCostRemoteConfigsSystem : IPreInitializor
{
}
