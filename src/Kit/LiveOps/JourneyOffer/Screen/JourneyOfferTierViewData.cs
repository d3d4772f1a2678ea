namespace QVKit.LiveOps.JourneyOffer;

/// <summary>What the track shows of one tier: the level counter over its requirement, now and when last viewed.</summary>
public sealed record JourneyOfferTierViewData(JourneyOfferTierData TierData, float CurrentProgress, float PreviousProgress)
{
    /// <summary>0 here; the track numbers its cells itself.</summary>
    public int SequentialProgressIndex { get; init; }
}
