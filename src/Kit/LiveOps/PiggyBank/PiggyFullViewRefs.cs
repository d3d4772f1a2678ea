using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.DB;
using QVKit.IAP.Cards;
using QVKit.Offers;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy screen's parts, set by its template.</summary>
public sealed class PiggyFullViewRefs : BaseFullScreenViewRefs
{
    /// <summary>Shown while the piggy can be broken.</summary>
    public AdaptiveText? TagLine { get; set; }

    public CanvasGroup? TagLineCanvas { get; set; }

    public PiggyBankSystem? LiveOpsSystem { get; set; }

    public PiggyBankOfferSystem? PiggyOfferSystem { get; set; }

    public Button? CloseButton { get; set; }

    public PiggyBankBaseIAPView? IAPView { get; set; }

    public StateAnimator? PiggyBreakAnimator { get; set; }

    public string FloaterText { get; set; } = string.Empty;

    public Button? BreakButton { get; set; }

    public AdaptiveText? ButtonText { get; set; }

    public StateAnimator? ButtonAnimator { get; set; }

    public ButtonPressed? ButtonPressed { get; set; }

    public SceneObject? FreeTagContainer { get; set; }

    public Button? InfoButton { get; set; }

    public RectTransform? InfoButtonRect { get; set; }

    public BaseButtonConfigs? BreakButtonConfigs { get; set; }

    /// <summary>The break button's themed face.</summary>
    public BaseButton? BaseButton { get; set; }

    public Image? ButtonGlowImage { get; set; }

    public SceneObject? ButtonGoldBorder { get; set; }

    /// <summary>The bar's fill; its rectangle is the bar the marker and the flare are placed on.</summary>
    public Image? ProgressBarImage { get; set; }

    public Label? ProgressBarText { get; set; }

    /// <summary>The break-point marker and its number.</summary>
    public RectTransform? Tooltip { get; set; }

    public Label? TooltipText { get; set; }

    public Label? MaxCapacityText { get; set; }

    public CanvasGroup? BreakButtonCanvas { get; set; }

    public RectTransform? Heading { get; set; }

    public CanvasGroup? CloseButtonCanvas { get; set; }

    public CanvasGroup? InfoButtonImage { get; set; }

    public PiggyConfetti? Confetti { get; set; }

    public SceneObject? BreakOverlay { get; set; }

    public StateAnimator? OverlayPiggyBreakAnimator { get; set; }

    public CanvasGroup? MainContainer { get; set; }

    public float PiggyBreakOverlayDelay { get; set; }

    public CanvasGroup? CoinProgressBarCanvas { get; set; }

    public CanvasGroup? PiggyCanvas { get; set; }

    public RectTransform? ProgressFlare { get; set; }

    public RectTransform? ProgressFlarePos { get; set; }

    /// <summary>The coins the screen showed last time.</summary>
    public DBInt? PrevCoinsInPiggy { get; set; }

    /// <summary>The canvas the info pointer is placed in; the tutorial mask's own when unset.</summary>
    public RectTransform? TargetParentForTutorial { get; set; }
}
