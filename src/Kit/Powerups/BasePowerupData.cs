using QVKit.Ads;

namespace QVKit.Powerups;

/// <summary>One price sheet of a power-up for one player segment; the remote payload carries the same fields.</summary>
public sealed class BasePowerupData
{
    /// <summary>Power-ups granted for one watched rewarded advertisement.</summary>
    public int AmountOnRV { get; set; }

    /// <summary>Power-ups granted for one coin purchase.</summary>
    public int AmountOnCoins { get; set; }

    /// <summary>Coin price of one purchase.</summary>
    public int Cost { get; set; }

    /// <summary>The 1-based level number from which the power-up counts as unlocked.</summary>
    public int UnlockLevel { get; set; }

    /// <summary>The purchase popup shows its coin button.</summary>
    public bool CanPurchaseFromCoins { get; set; }

    /// <summary>With an empty inventory a tap opens the purchase popup instead of buying with coins at once.</summary>
    public bool CanShowPurchasePopup { get; set; }

    public RewardedAdConfig RewardedAdConfig { get; set; } = new();

    public BasePowerupData Clone()
    {
        var copy = (BasePowerupData)MemberwiseClone();
        copy.RewardedAdConfig = RewardedAdConfig.Clone();
        return copy;
    }
}
