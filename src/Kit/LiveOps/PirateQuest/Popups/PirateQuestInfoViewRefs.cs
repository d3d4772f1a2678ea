/*
 * Holds the parts that PirateQuestInfoView fills, moves or hides, along with the quest and the
 * layouts it reads. Texts and rows may stay unset, and the view then skips them.
 */
using Engine.UI;
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The rules page's parts beside the shared info page's.</summary>
public sealed class PirateQuestInfoViewRefs : BaseLiveOpsInfoViewRefs
{
    public AdaptiveText? Step3Text { get; set; }

    public AdaptiveText? DescText { get; set; }

    public AdaptiveText? BeatText { get; set; }

    public AdaptiveText? CheckpointText { get; set; }

    /// <summary>
    /// Moved together with Step2, Step3, Arrow2 and Description; if one of the five is unset, none
    /// moves.
    /// </summary>
    public RectTransform? Steps { get; set; }

    public RectTransform? Step2 { get; set; }

    public RectTransform? Step3 { get; set; }

    public RectTransform? Arrow2 { get; set; }

    public RectTransform? Description { get; set; }

    public RectTransform? PirateQuestRewardContainer { get; set; }

    public RectTransform? CheckpointStep { get; set; }

    public PopupView? PopupView { get; set; }

    public PirateQuestSystem? PirateQuestSystem { get; set; }

    public PirateQuestInfoViewConfig Configs { get; set; } = new();
}
