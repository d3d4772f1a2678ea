namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The window closed with reached tiers: the finish popup offers them until it claims, buys or closes.</summary>
public sealed class JourneyOfferRewardState : JourneyOfferState
{
    public JourneyOfferRewardState() => Key = LiveOpsStates.Reward;

    public override bool CanShowPopup() => true;
}
