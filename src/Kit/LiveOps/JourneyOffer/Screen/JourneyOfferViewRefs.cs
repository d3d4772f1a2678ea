/*
 * Carries the scene parts of the journey's main view from the code that builds the view to the
 * code that drives it, and does no work itself. The nullable properties stay null until a builder
 * assigns them, so a reader has to allow for a part that was not set. Several controls appear more
 * than once under different types, because clicking, showing and fading each need a different
 * component. The collections and the configs start non-null, so they can be read before a builder
 * has touched them.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.IAP.Cards;
using QVKit.LiveOps.JourneyOffer.Track;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The parts of the journey's main view: its three faces, the track, the coin bar, the activate card and the chrome.</summary>
public sealed class JourneyOfferViewRefs : BasePopUpViewRefs
{
    public OfferTagController? OfferTagController { get; set; }

    public SceneObject? OfferTagObject { get; set; }

    public JourneyOfferScrollerController? ScrollerController { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public FloaterView? Floater { get; set; }

    public JourneyOfferIAPView? IAPView { get; set; }

    /// <summary>
    /// The pre-state, join and main faces are separate scene objects, so switching face means
    /// changing the active state of more than one of them.
    /// </summary>
    public SceneObject? PreStatePopup { get; set; }

    public SceneObject? JoinPopUp { get; set; }

    /// <summary>
    /// A canvas group applies one alpha to everything under it, which lets the join face fade as a
    /// whole.
    /// </summary>
    public CanvasGroup? JoinPopUpCanvasGroup { get; set; }

    public SceneObject? MainPopUp { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Button? ActivateButton { get; set; }

    public Button? StartButton { get; set; }

    public Button? OkayButton { get; set; }

    public Toggle? PreStateNotificationToggle { get; set; }

    /// <summary>The toggle's knob and "on" layer, redrawn from its value.</summary>
    public RectTransform? ToggleHandle { get; set; }

    public Image? ToggleOnImage { get; set; }

    /// <summary>
    /// The scene object is for showing and hiding; clicks go through CloseButton and fading through
    /// CloseButtonImage.
    /// </summary>
    public SceneObject? CloseButtonObject { get; set; }

    public SceneObject? InfoButtonObject { get; set; }

    public SceneObject? ActivateButtonObject { get; set; }

    public SceneObject? ActivateNotch { get; set; }

    public StateAnimator? ActivateButtonAnimator { get; set; }

    public AdaptiveText? TimerText { get; set; }

    public AdaptiveText? DescriptionAdaptiveText { get; set; }

    public AdaptiveText? JoinAdaptiveText { get; set; }

    public AdaptiveText? PreStateAdaptiveText { get; set; }

    public AdaptiveText? ActivateText { get; set; }

    public Label? CoinText { get; set; }

    public AdaptiveText? TitleText { get; set; }

    public RectTransform? TopPrefabContainer { get; set; }

    public RectTransform? BasePopUpTransform { get; set; }

    public RectTransform? PopUpTopTransform { get; set; }

    public RectTransform? TimerTransform { get; set; }

    public RectTransform? TierRevealMask { get; set; }

    public Image? CoinFillBarImage { get; set; }

    public Image? CoinFillBarBGImage { get; set; }

    public RectTransform? CoinFlareTransform { get; set; }

    public CanvasGroup? CoinProgressCanvasGroup { get; set; }

    public CanvasGroup? OfferTagCanvasGroup { get; set; }

    public CanvasGroup? ActivateButtonCanvasGroup { get; set; }

    /// <summary>
    /// Despite the name this is a canvas group, as is InfoButtonImage, so it offers alpha for the
    /// whole button and no picture to swap.
    /// </summary>
    public CanvasGroup? CloseButtonImage { get; set; }

    public CanvasGroup? InfoButtonImage { get; set; }

    public CanvasGroup? DescriptionCanvasGroup { get; set; }

    public Image? InnerContainerBGImage { get; set; }

    public Image? InnerContainerShadowImage { get; set; }

    public Image? InnerContainerShineImage { get; set; }

    public RectTransform? TutorialTarget { get; set; }

    public JourneyOfferFTUE? JourneyOfferFTUE { get; set; }

    public RectTransform? Confetti { get; set; }

    /// <summary>The season's pictures on the join and pre-state faces.</summary>
    public List<JourneyOfferArt> Arts { get; } = [];

    /// <summary>The seasonal decor around the popup's top, placed per layout.</summary>
    public RectTransform[] Decor { get; set; } = [];

    /// <summary>
    /// Starts with the default values. The config's own properties are init-only, so a different
    /// tuning is applied by replacing the whole object.
    /// </summary>
    public JourneyOfferViewConfigs JourneyOfferViewConfigs { get; set; } = new();
}
