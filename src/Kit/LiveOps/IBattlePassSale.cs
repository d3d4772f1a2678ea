namespace QVKit.LiveOps;

/// <summary>What the store's pass offer reads of the battle pass and tells it.</summary>
public interface IBattlePassSale
{
    /// <summary>The player takes part in a running season.</summary>
    bool IsInProgress { get; }

    /// <summary>The pass is unlocked and the player takes part in a running season.</summary>
    bool CanShowBattlePassOffer();

    /// <summary>Seconds to the season's end (negative after it).</summary>
    int RemaingTime { get; }

    /// <summary>The pass was bought: premium access.</summary>
    void BattlePassPurchased();
}
