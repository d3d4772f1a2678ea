using QVKit.IAP;
using Engine;
using QVKit.Analytics;
using QVKit.Market;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the level-end purchase offers row until the offers are built: it has no offers, so a popup that asks
/// for them lays itself out without the row. It records what it is asked.
/// </summary>
public sealed class LevelEndOffersViewStandIn : Component
{
    /// <summary>Whether offers of that kind exist; none do yet.</summary>
    public bool SetAvailableOffers(LevelEndType kind)
    {
        StandInRecording.Record<LevelEndOffersViewStandIn>(nameof(SetAvailableOffers), kind);
        return false;
    }

    public void Show(IAPInteractionData interaction, float floaterDelay) =>
        StandInRecording.Record<LevelEndOffersViewStandIn>(nameof(Show), interaction.IAPOfferTriggerContext);

    public void Hide() => StandInRecording.Record<LevelEndOffersViewStandIn>(nameof(Hide));

    /// <summary>A purchase from a card went through: the row hides.</summary>
    public void IAPPurchased() => Hide();
}
