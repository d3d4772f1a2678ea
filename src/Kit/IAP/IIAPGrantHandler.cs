using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>
/// Grants the purchase of an offer whose catalogue entry holds no fixed reward (what it gives is a state of the offer:
/// the coins saved in a piggy bank, an event's premium track). The offer registers it with the store wrapper at start,
/// before the store's recovery runs; a live and a recovered purchase of the entry both go through it.
/// </summary>
public interface IIAPGrantHandler
{
    /// <summary>Grants what a purchase of <paramref name="entry"/> gives now; returns the rewards to fly (none is fine).</summary>
    GameReward[] GrantPurchase(IAPData entry);
}
