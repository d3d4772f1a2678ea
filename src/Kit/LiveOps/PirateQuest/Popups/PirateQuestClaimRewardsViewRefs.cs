using Engine.UI;
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The grand prize's claim screen: its parts beside the shared claim screen's.</summary>
public sealed class PirateQuestClaimRewardsViewRefs : BaseLiveOpsClaimRewardsViewRefs
{
    public PirateQuestSystem? PirateQuestStateMachine { get; set; }

    public AdaptiveText? RewardAmount { get; set; }

    public AdaptiveText? GrandPrizeText { get; set; }

    public AdaptiveText? DescText { get; set; }

    public PirateQuestUserAvatar? PirateQuestUserAvatar { get; set; }

    /// <summary>Builds one rival's portrait widget (a <see cref="PirateQuest.PirateQuestUserAvatar"/> on its root).</summary>
    public Func<RectTransform, PirateQuestUserAvatar>? PirateQuestParticipantsAvatar { get; set; }

    public RectTransform? ProfilesParent { get; set; }

    public RectTransform? RewardTransform { get; set; }

    public RectTransform? PirateQuestRewardContainer { get; set; }

    public PopupView? PopupView { get; set; }
}
