namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The state of one tier of the journey's track; stored as these numbers.</summary>
public enum JourneyOfferTierState
{
    InProgress = 0,
    Claimable = 1,
    Claimed = 2,
}
