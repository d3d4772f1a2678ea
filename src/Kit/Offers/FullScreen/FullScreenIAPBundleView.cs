using System.Numerics;
using QVKit.IAP;
using QVKit.Market.Cards;
using QVKit.Rewards;

namespace QVKit.Offers.FullScreen;

/// <summary>
/// The bundle card inside a full-screen offer: the shop's bundle card laid out for the larger stage. Its main reward is
/// an ordinary reward widget, the first of the card's widgets, followed by the extras; the rewards are a little bigger
/// without a special reward; the stage gives the colours, so the card's top band keeps its own.
/// </summary>
public class FullScreenIAPBundleView : BasicIAPBundleView
{
    public const float ScaleWithoutSpecial = 1.1f;

    /// <summary>The product now shown: its name, its look and its tag, without the shop card's band colours.</summary>
    public override void UpdateView(string productID)
    {
        TakeProduct(productID);
        WriteBundleName();
        WriteDescription();
        OfferTagController?.Initialize(_IAPViewData);
        OfferTagController?.UpdateView();
    }

    /// <summary>The main reward first, then every extra, through the card's widgets; then the special slot.</summary>
    public override void UpdateRewards()
    {
        var rewards = new List<IAPGameReward>();
        if (GetFirstRewardOrDefault(RewardSlot.MainReward) is { } main)
        {
            rewards.Add(main);
        }
        rewards.AddRange(Rewards(RewardSlot.Default));
        var widgets = RewardWidgets;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i < widgets.Count)
            {
                widgets[i].SceneObject.SetActive(true);
                InitializeReward(widgets[i], rewards[i]);
            }
            else if (i == 0)
            {
                InitializeMainReward(rewards[0]);
            }
            else if (BundleRewardItemView is { } make && RewardsContainer is { } container)
            {
                CreateRewardView(rewards[i], make, container);
            }
        }
        for (var i = rewards.Count; i < widgets.Count; i++)
        {
            widgets[i].SceneObject.SetActive(false);
        }
        UpdateSpecial();
    }

    /// <summary>The main reward as an ordinary widget in the main container, made once, the first of the card's widgets.</summary>
    public override void InitializeMainReward(IAPGameReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var widgets = RewardWidgets;
        if (widgets.Count > 0)
        {
            InitializeReward(widgets[0], reward);
            return;
        }
        if (BundleMainRewardItemView is { } make && MainRewardContainer is { } container)
        {
            CreateRewardView(reward, make, container);
        }
    }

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
