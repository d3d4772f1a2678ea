using Engine;
using Engine.Assets;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.LiveOps.Popups;

/// <summary>The claim screen's parts: its button, the container of the reward items and the item's template.</summary>
public abstract class BaseLiveOpsClaimRewardsViewRefs : BaseFullScreenViewRefs
{
    public BaseLiveOpsClaimRewardsViewConfigs ViewConfigs { get; set; } = new();

    public Button? ClaimButton { get; set; }

    public Transform? RewardsContainer { get; set; }

    /// <summary>Builds one reward item (a <see cref="Rewards.RewardView"/> on its root).</summary>
    public Template? RewardView { get; set; }
}
