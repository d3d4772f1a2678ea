using QVKit.IAP;
using QVKit.Rewards;

namespace QVKit.Market;

/// <summary>
/// The shop's data: its pack sections by reward kind, the offers of its slots (empty card data when nothing is on
/// offer), the screen it relays restored purchases to, and the answer to its pack cards' purchases.
/// </summary>
public interface IMarketSystem : IIAPListener
{
    IReadOnlyDictionary<RewardType, List<BaseIAPViewData>> GetMarketPacks();

    BaseIAPViewData GetRemoveAdsOffer();

    BaseIAPViewData GetNoAdsBundleOffer();

    List<BaseIAPViewData> GetAvailableOffers();

    BaseIAPViewData GetDailyGift();

    BaseIAPViewData GetRVOffer();

    BaseIAPViewData GetLimitedMarketOffer();

    List<BaseIAPViewData> GetBattlePassOffer();

    BaseIAPViewData GetOneTimeOffer();

    void SetMarketViewListener(IMarketViewListener listener);

    void OnPurchaseRestored(RewardType rewardType);
}
