/*
 * Carries the popup's widgets from the template that builds them to the view that fills and wires
 * them, each nullable so that the view can skip a missing one.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The power-up purchase popup's parts, set by its template.</summary>
public sealed class BuyPrelevelPowerupsPopupViewRefs : BasePopUpViewRefs, ITapToClosePopupRefs
{
    public Image? ShadowImage { get; set; }

    public Image? PrelevelPowerupImage { get; set; }

    public Button? CloseButton { get; set; }

    public Button? ViewRVButton { get; set; }

    public Button? PayButton { get; set; }

    /// <summary>The area outside the popup.</summary>
    public Button? TapOverlay { get; set; }

    public AdaptiveText? HeaderText { get; set; }

    public AdaptiveText? MessageText { get; set; }

    public AdaptiveText? PayButtonAmountText { get; set; }

    public AdaptiveText? RVButtonAmountText { get; set; }

    public Label? PayButtonCostText { get; set; }

    /// <summary>
    /// When null, the view skips the countdown and goes straight to the closing animation and the
    /// purchase.
    /// </summary>
    public CurrencyView? CurrencyView { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }
}
