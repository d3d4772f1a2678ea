using QVKit;
using QVKit.IAP;
using QVKit.Market;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the market system until it is built: records the calls it gets; its cards stay on sale after a
/// purchase.
/// </summary>
public sealed class MarketSystemStandIn : ModuleStandIn<IMarketSystem>, IPreInitializor, IMarketSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    public void OnPurchaseRestored(RewardType rewardType) => Record(nameof(OnPurchaseRestored), rewardType);

    public IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        Record(nameof(PurchaseSucceeded), context);
        return new IAPPurchaseResponseData(true);
    }

    public void PurchaseFailed() => Record(nameof(PurchaseFailed));

    public void PurchaseProcessed() => Record(nameof(PurchaseProcessed));
}
