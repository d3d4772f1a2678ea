using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The finish popup's parts: its themed background and title.</summary>
public sealed class BattlePassFinishViewRefs : BaseLiveOpsFinishViewRefs
{
    public Engine.UI.VerticalGradient? BackgroundImage { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    public BattlePassSystem? System { get; set; }
}
