namespace QVKit.StandIns;

/// <summary>Stands in for the battle-pass offer until it is built: not running and not bought unless a test says so.</summary>
public sealed class BattlePassOfferSystemStandIn : QVKit.IAP.IBattlePassOfferSystem
{
    /// <summary>Whether the pass is in progress.</summary>
    public bool IsActive { get; set; }

    /// <summary>Whether the player bought the gold pass.</summary>
    public bool IsPassPurchased { get; set; }
}
