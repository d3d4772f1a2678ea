using System.Numerics;
using QVKit.IAP;
using QVKit.Market.Cards;

namespace QVKit.Offers.FullScreen;

/// <summary>
/// The bundle card inside a full-screen offer: the shop's bundle card laid out for the larger stage (the rewards a
/// little bigger without a special reward, the full-screen spacings and main reward position).
/// </summary>
public class FullScreenIAPBundleView : BasicIAPBundleView
{
    public const float ScaleWithoutSpecial = 1.1f;

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        base.Show(context, data);
        if (SpecialRewardObject is not null && !IsSpecialRewardShown)
        {
            UpdateBundleViewPositions(false);
        }
    }

    public override void ApplyRewardViewLayout(bool hasSpecialReward, RewardViewPositionData rewardViewData)
    {
        ArgumentNullException.ThrowIfNull(rewardViewData);
        if (RewardsContainer is { } container)
        {
            var scale = hasSpecialReward ? 1f : ScaleWithoutSpecial;
            container.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (RewardContainerLayoutGroup is { } group)
        {
            group.Spacing = rewardViewData.FullScreenRewardContainerCellSpacing.X;
        }
        for (var i = 1; i < RewardsView.Count; i++)
        {
            RewardsView[i].SetRewardTextPosition(rewardViewData.RewardTextPosition.X, rewardViewData.RewardTextPosition.Y);
        }
    }

    /// <summary>Only the second border follows the special slot here.</summary>
    public override void UpdateSpecialRewardBorders(bool hasSpecialReward)
    {
        if (SpecialRewardBorders.Count > 1)
        {
            SpecialRewardBorders[1].SetActive(hasSpecialReward);
        }
    }

    public override float GetMainRewardXPosition(RewardViewPositionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.FullScreenMainRewardXPosition;
    }
}
