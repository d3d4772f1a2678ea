using Engine.UI;
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The join popup's parts beside the shared join popup's.</summary>
public sealed class PirateQuestJoinViewRefs : BaseLiveOpsJoinViewRefs
{
    public AdaptiveText? CoolDownText { get; set; }

    public AdaptiveText? AvailableText { get; set; }

    public AdaptiveText? GrandPrizeText { get; set; }

    public AdaptiveText? ButtonText { get; set; }

    /// <summary>The theme's picture behind the prize.</summary>
    public Image? BgImage { get; set; }

    /// <summary>Where the theme's grand-prize widget stands.</summary>
    public RectTransform? PirateQuestRewardContainer { get; set; }
}
