using Engine;
using QVKit.Rewards;

namespace QVKit.IAP.Cards;

/// <summary>A card with an offer tag, an original price and an optional special reward (no-ads) that hides once no-ads is owned.</summary>
public abstract class DiscountedIAPView : BaseIAPView
{
    public OfferTagController? OfferTagController { get; set; }

    public SceneObject? SpecialRewardObject { get; set; }

    public Transform? SpecialRewardContainer { get; set; }

    public RewardView? SpecialRewardView { get; set; }

    public override void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        OfferTagController?.Initialize(data);
        base.Initialize(context, data, container);
    }

    public override void OnProductInfoFetch(TransactionRecord? product)
    {
        base.OnProductInfoFetch(product);
        OfferTagController?.SetupOriginalPrice(product!.CurrencyCode, _IAPViewData.OfferTagData, product.LocalizedPrice);
    }

    public override void OnRewardGranted(RewardType rewardType)
    {
        if (GetFirstRewardOrDefault(RewardSlot.Special) is { } special && IsSubTypeOfSpecialReward(rewardType, special.RewardType))
        {
            UpdateSpecialReward();
        }
    }

    /// <summary>Only a granted no-ads covers a no-ads special reward, permanent or timed.</summary>
    public static bool IsSubTypeOfSpecialReward(RewardType granted, RewardType special) =>
        granted == RewardType.NoAds && special is RewardType.NoAds or RewardType.NoAdsTimed;

    public virtual void UpdateSpecialReward()
    {
    }

    public void TriggerTagAnimator() => OfferTagController?.TriggerTagAnimator();
}
