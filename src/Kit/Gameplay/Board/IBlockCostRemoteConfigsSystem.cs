using Tintora.Level;

namespace QVKit.Gameplay.Board;

/// <summary>The coin price of each kind of block and the switches per family, remotely configured.</summary>
public interface IBlockCostRemoteConfigsSystem : IPreInitializor
{
    /// <summary>Whether a block of <paramref name="type"/> may be freed by watching an advertisement.</summary>
    bool IsRvDriven(BlockExitActivationType type);

    /// <summary>Whether a block of <paramref name="type"/> may be freed with coins.</summary>
    bool IsCoinDriven(BlockExitActivationType type);

    /// <summary>The coin price of freeing a block of <paramref name="type"/>.</summary>
    int GetCost(BlockExitActivationType type);
}
