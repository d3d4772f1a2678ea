namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>Told when the pass was bought from the purchase popup it opened (the pass's screen plays its unlock).</summary>
public interface IBattlePassPurchaseListener
{
    void BattlePassPurchased();
}
