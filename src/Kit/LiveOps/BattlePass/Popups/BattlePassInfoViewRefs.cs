/*
 * Holds the parts that Info in BattlePassViewTemplates binds and BattlePassInfoView fills,
 * skipping those left null.
 */
using Engine.UI;
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The info popup's parts.</summary>
public sealed class BattlePassInfoViewRefs : BaseLiveOpsInfoViewRefs
{
    public Image? CollectableIcon { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    public AdaptiveText? CollectText { get; set; }
}
