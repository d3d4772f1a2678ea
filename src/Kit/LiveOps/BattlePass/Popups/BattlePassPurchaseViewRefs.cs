/*
 * Gathers the parts that Purchase in BattlePassViewTemplates binds and BattlePassPurchaseView
 * fills when it shows.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.IAP.Cards;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The purchase popup's parts.</summary>
public sealed class BattlePassPurchaseViewRefs : BasePopUpViewRefs
{
    /// <summary>
    /// Starts as an empty list, so applying a theme can loop over it with no null check.
    /// </summary>
    public List<Image> ThemeBasedImgs { get; } = [];

    public VerticalGradient? BackgroundImage { get; set; }

    public Image? ProfileImage { get; set; }

    public Button? CloseButton { get; set; }

    public Button? PurchaseButton { get; set; }

    public SceneObject? ProfileRewardBadge { get; set; }

    public BaseIAPView? IAPView { get; set; }

    public AdaptiveText? TimerText { get; set; }

    /// <summary>
    /// When null, the view uses the registered pass.
    /// </summary>
    public BattlePassSystem? System { get; set; }
}
