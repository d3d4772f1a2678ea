using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.IAP.Cards;

/// <summary>A single bundle card: the main reward, and a special reward while the reward system offers it (no-ads not yet owned).</summary>
public class BasicSingleIAPView : DiscountedIAPView
{
    public RewardView? RewardView { get; set; }

    /// <summary>Makes the special reward widget under the special container, once.</summary>
    public Func<RewardView>? CreateSpecialRewardView { get; set; }

    public bool IsSpecialRewardShown => SpecialRewardObject?.ActiveSelf ?? false;

    protected override void InitializeView()
    {
        var rewards = Configs.SystemConfigs.RewardSystem;
        var config = _IAPViewData.IAPViewConfigs ?? new BaseIAPViewConfig();
        var main = GetFirstRewardOrDefault(RewardSlot.MainReward) ?? GetFirstRewardOrDefault(RewardSlot.Default);
        var special = GetFirstRewardOrDefault(RewardSlot.Special);
        var showSpecial = special is not null && rewards.IsRewardAvailable(special);
        if (main is not null)
        {
            RewardView?.Initialize(main.Amount, main.ItemId, rewards.GetRewardData(main.RewardType), config.HasRewardNameWithAmount,
                config.HasPrefixWithBoosterAmount, config.HasPrefixWithCoinAmount, RewardContext.Default);
            OfferTagController?.UpdateView();
        }
        if (showSpecial)
        {
            SpecialRewardView ??= CreateSpecialRewardView?.Invoke();
            SpecialRewardView?.Initialize(special!.Amount, special.ItemId, rewards.GetRewardData(special.RewardType), config.HasRewardNameWithAmount,
                config.HasPrefixWithBoosterAmount, config.HasPrefixWithCoinAmount, RewardContext.Default);
            OfferTagController?.HideTag();
        }
        SpecialRewardObject?.SetActive(showSpecial);
    }

    /// <summary>The special reward goes, and the tag comes back.</summary>
    public override void UpdateSpecialReward()
    {
        SpecialRewardObject?.SetActive(false);
        OfferTagController?.UpdateView();
    }
}
