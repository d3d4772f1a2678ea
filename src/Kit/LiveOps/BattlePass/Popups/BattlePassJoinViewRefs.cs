using Engine.UI;
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The join popup's parts: its themed background and title.</summary>
public sealed class BattlePassJoinViewRefs : BaseLiveOpsJoinViewRefs
{
    public VerticalGradient? BackgroundImage { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    public Image? CollectableIcon { get; set; }
}
