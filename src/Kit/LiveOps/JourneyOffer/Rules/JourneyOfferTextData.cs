namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's texts; its notification title and text announce a window's start.</summary>
public sealed class JourneyOfferTextData : BaseLiveOpsTextsData
{
}
