namespace QVKit.LiveOps.JourneyOffer;

/// <summary>Who opened the purchase popup and hears that the cycle was bought.</summary>
public interface IJourneyOfferPurchaseListener
{
    void JourneyOfferPurchased();
}
