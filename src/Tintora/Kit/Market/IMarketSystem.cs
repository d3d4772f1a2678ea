using QVKit.Rewards;

namespace QVKit.Market;

/// <summary>The shop screen's system; it hears of restored purchases, and answers the purchases of its cards.</summary>
public interface IMarketSystem : QVKit.IAP.IIAPListener
{
    void OnPurchaseRestored(RewardType rewardType);
}
