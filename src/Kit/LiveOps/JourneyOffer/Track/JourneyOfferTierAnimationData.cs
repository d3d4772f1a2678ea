namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The timing the track hands the card it feeds: its place in the call-to-action wave, when its bar fills and when its lock opens.</summary>
public sealed class JourneyOfferTierAnimationData
{
    /// <summary>Claimable tiers before this one.</summary>
    public int ClaimableIndex { get; set; }

    /// <summary>Seconds from the shared start time to this card's bar fill.</summary>
    public float AccumulatedStartDelay { get; set; }

    /// <summary>Seconds from the shared start time to this card's lock opening after a purchase.</summary>
    public float UnlockAnimationDelay { get; set; }

    public void Reset()
    {
        ClaimableIndex = 0;
        AccumulatedStartDelay = 0f;
        UnlockAnimationDelay = 0f;
    }

    public JourneyOfferTierAnimationData Copy() => new()
    {
        ClaimableIndex = ClaimableIndex,
        AccumulatedStartDelay = AccumulatedStartDelay,
        UnlockAnimationDelay = UnlockAnimationDelay,
    };
}
