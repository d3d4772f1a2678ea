namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's main view as the journey reaches it.</summary>
public interface IJourneyOfferView
{
    /// <summary>A new cycle: the track forgets what it showed.</summary>
    void ResetProgress();
}
