namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>Where the track scrolls on opening: the first newly claimable tier, the first unclaimed one, and how many became claimable.</summary>
public readonly record struct ScrollTarget(int FirstClaimableIndex, int FirstUnclaimedIndex, int NewClaimableCount);
