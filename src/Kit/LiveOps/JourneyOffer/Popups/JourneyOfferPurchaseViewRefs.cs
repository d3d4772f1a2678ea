/*
 * Holds the references that JourneyOfferPurchaseView fills and switches; all are nullable, and the
 * view skips those a layout leaves out.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.IAP.Cards;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The purchase popup's parts.</summary>
public sealed class JourneyOfferPurchaseViewRefs : BasePopUpViewRefs
{
    public Button? CloseButton { get; set; }

    /// <summary>
    /// Interactable only while there is an offer to sell; the view sets this on each show.
    /// </summary>
    public Button? IAPButton { get; set; }

    public RectTransform? ProfileReward { get; set; }

    public RectTransform? CoinReward { get; set; }

    /// <summary>
    /// Its parent is treated as the plate behind it and is hidden with it.
    /// </summary>
    public Image? AvatarImage { get; set; }

    public Image? FrameImage { get; set; }

    public JourneyOfferInnerContainer? InnerContainer { get; set; }

    public JourneyOfferArt? Art { get; set; }

    public JourneyOfferIAPView? IAPView { get; set; }

    public OfferTagController? OfferTagController { get; set; }

    public AdaptiveText? DescriptionText { get; set; }

    public AdaptiveText? TimerText { get; set; }

    public AdaptiveText? CoinRewardText { get; set; }

    public AdaptiveText? TitleText { get; set; }
}
