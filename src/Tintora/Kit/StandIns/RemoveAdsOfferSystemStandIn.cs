using QVKit.Frame;
using QVKit.IAP;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the remove-ads offer until the offers are built: records the outcomes it hears, and a success grants
/// permanent no-ads, as the offer does.
/// </summary>
public sealed class RemoveAdsOfferSystemStandIn : SystemStandIn<RemoveAdsOfferSystemStandIn>, IIAPListener
{
    public IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        Record(nameof(PurchaseSucceeded), context);
        Configs.SystemConfigs.AdSystem.PermanentRemoveAdsPurchased();
        return new IAPPurchaseResponseData(false);
    }

    public void PurchaseFailed() => Record(nameof(PurchaseFailed));

    public void PurchaseProcessed() => Record(nameof(PurchaseProcessed));
}
