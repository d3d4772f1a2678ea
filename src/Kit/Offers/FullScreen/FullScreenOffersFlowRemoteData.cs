/*
 * Holds the remote switches: FullScreenOffersFlowSystem fills an instance from its serialized
 * settings, registers it as JSON defaults and later populates it from payloads.
 */
using QVKit.RemoteConfig;

namespace QVKit.Offers.FullScreen;

/// <summary>The payload of "FullScreenOffers_System": the flow's switches and the remove-ads trigger after interstitials.</summary>
public sealed class FullScreenOffersFlowRemoteData : BaseRemoteData
{
    public bool CanShowAutoFullScreenOffers { get; set; }

    public bool CanShowFullScreenOfferOnResumeGameplay { get; set; }

    public bool CanShowFullScreenOfferOnResumeHome { get; set; }

    public bool CanShowFullScreenOfferOnLevelComplete { get; set; }

    public bool CanShowContextualFullScreenOffer { get; set; }

    public bool CanShowFullScreenOfferOnInterClosed { get; set; }

    /// <summary>
    /// OnConfigUpdate parses this text ignoring case, and an unknown name leaves the former type in
    /// force.
    /// </summary>
    public string RemoveAdsOfferTriggerType { get; set; } = nameof(TriggerType.Frequency);

    public ResourceViewClickData RemoveAdsOfferTriggerData { get; set; } = new();
}
