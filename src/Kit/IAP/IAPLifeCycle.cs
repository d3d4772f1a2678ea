using QVKit.Ads;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>
/// Routes a card's purchase by how its entry is paid: free entries are granted at once, rewarded-ad entries go to the
/// ads, store entries to the purchase facade. It grants the entry's rewards when the purchase succeeds and answers the
/// card. One purchase at a time: a new one replaces the one in progress. Main thread.
/// </summary>
public sealed class IAPLifeCycle : IIAPLifeCycle
{
    private IRewardSystem? _rewardSystem;
    private IIAPLifeCycleListener? _iAPSystem;
    private IAdSystem? _adSystem;
    private IAPPurchaseResponseData _responseData;
    private IAPPurchaseRequestData _iAPInProcess;
    private GameReward _rvReward = new(RewardType.Coin, 0f);

    /// <summary>The entry being bought (kept after its outcome, for the purchase analytics).</summary>
    public IAPData? IAPInProcessData => _iAPInProcess.MonetizationData;

    public void Initialize()
    {
        var registry = Configs.SystemConfigs;
        _rewardSystem = registry.RewardSystem;
        _iAPSystem = registry.IAPSystem;
        _adSystem = registry.AdSystem;
        _responseData = new IAPPurchaseResponseData(true);
        _rvReward = new GameReward(RewardType.Coin, 0f);
    }

    public void ProcessPurchase(IIAPResponse card, IAPData entry, IAPInteractionData context)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(entry);
        _iAPInProcess = new IAPPurchaseRequestData(card, entry);
        switch (entry.BuyingType)
        {
            case BuyingType.Free:
                Rewards.GiveRewards([.. entry.Rewards], RewardSourceType.free_gift);
                card.PurchaseSucceeded();
                break;
            case BuyingType.RV:
                _rvReward.Amount = entry.Rewards.Length > 0 ? entry.Rewards[0].Amount : 0f;
                Ads.ShowRewardedAd(new AdData(entry.Name, AdShown, InterstitialPlacement.Home, _rvReward, false));
                break;
            case BuyingType.Inapp:
                Facade.PurchaseProduct(entry.IAPProduct.AndroidProductId, new IAPInProcessData(this, context));
                break;
        }
    }

    /// <summary>The rewarded ad closed: the card is told, and only a watched ad grants and succeeds.</summary>
    public void AdShown(bool watched)
    {
        if (_iAPInProcess is not { IAPResponse: { } card, MonetizationData: { } entry })
        {
            return;
        }
        card.PurchaseProcessed();
        if (!watched)
        {
            return;
        }
        Rewards.GiveRewards([.. entry.Rewards], RewardSourceType.none);
        card.PurchaseSucceeded();
    }

    /// <summary>The store purchase went through: the card first, then the grant.</summary>
    public IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context)
    {
        var (card, entry) = (_iAPInProcess.IAPResponse, _iAPInProcess.MonetizationData);
        _iAPInProcess = new IAPPurchaseRequestData(null, entry);
        card?.PurchaseSucceeded();
        if (entry is not null)
        {
            Rewards.GiveRewards([.. entry.Rewards], RewardSourceType.none);
        }
        return _responseData;
    }

    public void PurchaseFailed()
    {
        var card = _iAPInProcess.IAPResponse;
        _iAPInProcess = new IAPPurchaseRequestData(null, _iAPInProcess.MonetizationData);
        card?.PurchaseFailed();
    }

    public void PurchaseProcessed() => _iAPInProcess.IAPResponse?.PurchaseProcessed();

    private IRewardSystem Rewards => _rewardSystem ?? Configs.SystemConfigs.RewardSystem;

    private IAdSystem Ads => _adSystem ?? Configs.SystemConfigs.AdSystem;

    private IIAPLifeCycleListener Facade => _iAPSystem ?? Configs.SystemConfigs.IAPSystem;
}
