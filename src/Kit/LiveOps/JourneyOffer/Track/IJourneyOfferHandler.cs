using System.Numerics;
using Engine.UI;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>Who hears a tap on a tier card (the journey's main view): the tier, the card, and where its rewards fly from.</summary>
public interface IJourneyOfferHandler
{
    void OnTierInteraction(JourneyOfferTierViewData viewData, RectTransform source, Vector3 rewardAnimationPosition);
}
