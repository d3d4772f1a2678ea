namespace QVKit.LiveOps.JourneyOffer;

/// <summary>What the journey's views read of the cycle.</summary>
public sealed class JourneyOfferData
{
    public bool IsPurchased { get; set; }
}
