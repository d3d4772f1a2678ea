/*
 * Holds the two values that describe a purchase's start; UpdateIAPInteraction copies both into the
 * existing instance, so holders of that instance see the change.
 */
namespace QVKit.Analytics;

/// <summary>Why and where a purchase was started.</summary>
public sealed class IAPInteractionData
{
    public IAPInteractionContext IAPInteractionContext { get; set; }

    public string IAPOfferTriggerContext { get; set; } = string.Empty;

    public void UpdateIAPInteraction(IAPInteractionData data)
    {
        IAPOfferTriggerContext = data.IAPOfferTriggerContext;
        IAPInteractionContext = data.IAPInteractionContext;
    }
}
