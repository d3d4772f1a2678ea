using QVKit.Ads;

namespace QVKit.Boosters;

/// <summary>One price sheet of a booster for one player segment; the remote payload uses the same field names.</summary>
public sealed class BaseBoosterData
{
    /// <summary>Coins for one bundle bought in the purchase popup.</summary>
    public int Cost { get; set; }

    /// <summary>Boosters granted for one rewarded advertisement.</summary>
    public int AmountOnRv { get; set; }

    /// <summary>Boosters in one coin bundle.</summary>
    public int AmountOnCoins { get; set; }

    /// <summary>The 1-based level from which the booster can be used.</summary>
    public int UnlockingLevel { get; set; } = 1;

    /// <summary>Coins for a single booster bought straight from the bar.</summary>
    public int CostPerBooster { get; set; }

    /// <summary>Never runs out: always usable, never deducted or bought.</summary>
    public bool IsInfinite { get; set; }

    public bool CanPurchaseFromCoins { get; set; }

    /// <summary>A tap with an empty stock opens the purchase popup.</summary>
    public bool CanShowPurchasePopup { get; set; }

    /// <summary>With the popup sheet, a tap buys a single booster instead when the wallet holds its price.</summary>
    public bool CanForcePurchaseFromCoins { get; set; }

    public RewardedAdConfig RewardedAdConfig { get; set; } = new();

    public BaseBoosterData Clone()
    {
        var copy = (BaseBoosterData)MemberwiseClone();
        copy.RewardedAdConfig = RewardedAdConfig.Clone();
        return copy;
    }
}
