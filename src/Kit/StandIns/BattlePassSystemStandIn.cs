namespace QVKit.StandIns;

/// <summary>
/// Stands in for the battle pass until the live events are built: it cannot show its offer and has no time left
/// unless a test says so; it records the pass's purchase.
/// </summary>
public sealed class BattlePassSystemStandIn : SystemStandIn<BattlePassSystemStandIn>
{
    /// <summary>The pass is unlocked and in progress.</summary>
    public bool IsInProgress { get; set; }

    public bool CanShowBattlePassOffer { get; set; }

    /// <summary>Seconds left of the season.</summary>
    public int RemaingTime { get; set; }

    /// <summary>The pass's access becomes premium.</summary>
    public void BattlePassPurchased() => Record(nameof(BattlePassPurchased));
}
