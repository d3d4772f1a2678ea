namespace QVKit.IAP;

/// <summary>Why and where a purchase was started: the kind of screen that sold it and what led to the offer.</summary>
public sealed class IAPInteractionData
{
    public IAPInteractionData()
    {
    }

    public IAPInteractionData(IAPInteractionContext context, string trigger)
    {
        IAPInteractionContext = context;
        IAPOfferTriggerContext = trigger ?? string.Empty;
    }

    public IAPInteractionContext IAPInteractionContext { get; set; }

    public string IAPOfferTriggerContext { get; set; } = string.Empty;

    public void UpdateIAPInteraction(IAPInteractionData data)
    {
        IAPOfferTriggerContext = data.IAPOfferTriggerContext;
        IAPInteractionContext = data.IAPInteractionContext;
    }
}
