namespace QVKit.LiveOps.JourneyOffer;

/// <summary>What the finish popup offers, decided once per show.</summary>
public enum JourneyOfferFinishMode
{
    /// <summary>Reached tiers, not bought: buy now and collect them all.</summary>
    LastChance = 0,

    /// <summary>Reached tiers of a bought cycle: collect them all.</summary>
    Collect = 1,

    /// <summary>Nothing left to collect.</summary>
    Continue = 2,
}
