using QVKit.RemoteConfig;

namespace Tintora.Board.Blocks;

/// <summary>The "BlockCost_Configs" payload: the advertisement-locked blocks' switches and price, and the other mechanic kinds'.</summary>
public sealed class BlockCostRemoteData : BaseRemoteData
{
    public RvBlockRemoteData RvBlockRemoteData { get; set; } = new();

    public MechanicBlocksRemoteData MechanicBlocksRemoteData { get; set; } = new();

    /// <summary>A price below 0 would pay the player for an unlock: such a value is refused and the last price stays.</summary>
    public static string? Check(string path, object? value) =>
        path.EndsWith("Cost", StringComparison.Ordinal) && value is int price && price < 0 ? $"expected a price of at least 0, not {price}" : null;
}

/// <summary>The switches and price of the advertisement-locked blocks.</summary>
public sealed class RvBlockRemoteData
{
    public bool IsCoinDriven { get; set; }

    public bool IsRVDriven { get; set; }

    public int RVBlockCost { get; set; }
}

/// <summary>The switches of every other mechanic kind and the prices a payload may set for them.</summary>
public sealed class MechanicBlocksRemoteData
{
    public bool IsCoinDriven { get; set; }

    public bool IsRVDriven { get; set; }

    public int FrozenBlockCost { get; set; }

    public int ScrewedBlockCost { get; set; }

    public int LockedBlockCost { get; set; }

    public int WoodenBlockCost { get; set; }
}
