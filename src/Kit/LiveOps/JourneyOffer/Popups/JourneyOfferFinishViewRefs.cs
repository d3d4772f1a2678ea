/*
 * Holds the references that JourneyOfferFinishView fills, moves and switches. Nearly all are
 * nullable, and the view skips a missing one, so a layout may leave parts out. Which of them are
 * visible depends on the mode the view picks in Show.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.IAP.Cards;
using QVKit.LiveOps.Popups;
using QVKit.RewardAnimation;
using QVKit.UICommon;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The finish popup's parts.</summary>
public sealed class JourneyOfferFinishViewRefs : BaseLiveOpsFinishViewRefs
{
    /// <summary>
    /// Has a default instance, unlike the nullable parts, because the view reads positions and
    /// delays from it without a null check.
    /// </summary>
    public JourneyOfferViewConfigs JourneyOfferViewConfigs { get; set; } = new();

    public JourneyOfferIAPView? IAPView { get; set; }

    public Button? PurchaseButton { get; set; }

    public Button? ContinueButton { get; set; }

    public Button? ClaimButton { get; set; }

    public RectTransform? RewardsContainer { get; set; }

    public RectTransform? ProfileReward { get; set; }

    /// <summary>
    /// Its active state also matters to the claim animation: while visible, it is where the coins
    /// start.
    /// </summary>
    public RectTransform? CoinReward { get; set; }

    public RectTransform? LastChanceTag { get; set; }

    public RectTransform? ContinueText { get; set; }

    public AdaptiveText? ContinueDescriptionText { get; set; }

    /// <summary>The art of the other modes.</summary>
    public RectTransform? DefaultArt { get; set; }

    /// <summary>The plain art's panel, light in the light theme and deep in the dark one.</summary>
    public Engine.UI.Image? DefaultArtSky { get; set; }

    /// <summary>The seasonal art of the last chance.</summary>
    public RectTransform? SeasonalArt { get; set; }

    public JourneyOfferArt? Art { get; set; }

    public RectTransform? ConfettiParticles { get; set; }

    public Image? AvatarImage { get; set; }

    public Image? FrameImage { get; set; }

    public JourneyOfferInnerContainer? InnerContainer { get; set; }

    public AdaptiveText? DescriptionText { get; set; }

    public AdaptiveText? CoinRewardText { get; set; }

    public AdaptiveText? PurchaseButtonText { get; set; }

    public AdaptiveText? TitleText { get; set; }

    public RectTransform? BasePopUpTransform { get; set; }

    public RectTransform? PopUpTopTransform { get; set; }

    public RectTransform? EventEndTagTransform { get; set; }

    /// <summary>
    /// Its laid-out X is taken as the resting place of the slide.
    /// </summary>
    public CurrencyView? CurrencyView { get; set; }

    /// <summary>
    /// Without it the rewards are still granted, and the popup hides after the delay with no
    /// flight.
    /// </summary>
    public RewardAnimationController? RewardAnimationController { get; set; }
}
