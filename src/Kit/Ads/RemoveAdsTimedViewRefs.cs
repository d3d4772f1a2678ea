/*
 * Gathers the parts of the timed no-ads screen for RemoveAdsTimedView. Nearly all are optional:
 * the view checks for null, so a layout without a part just skips it.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>References of the timed no-ads screen.</summary>
public sealed class RemoveAdsTimedViewRefs : BaseFullScreenViewRefs
{
    public Image? Icon { get; set; }

    public RectTransform? BoardTransform { get; set; }

    public VerticalGradient? BoardTopColor { get; set; }

    public Label? TimeLeftText { get; set; }

    public AdaptiveText? DescriptionText { get; set; }

    public SceneObject? TimerContainer { get; set; }

    public Label? TimerText { get; set; }

    public SceneObject? ContinueLabel { get; set; }

    public SceneObject? PlayWithAdsLabel { get; set; }

    /// <summary>
    /// Given to the card as its parent during Initialize, so it has to be set before then; the view
    /// later switches it on only for the offer.
    /// </summary>
    public RectTransform? BundleParentRect { get; set; }

    public Button? ContinueButton { get; set; }

    public CanvasGroup? OverlayGroup { get; set; }

    public CanvasGroup? IconCanvas { get; set; }

    public CanvasGroup? DescriptionCanvasGroup { get; set; }

    public CanvasGroup? TimerContainerCanvasGroup { get; set; }

    public CanvasGroup? ContinueCanvasGroup { get; set; }

    public CanvasGroup? BundleCanvasGroup { get; set; }

    public QVKit.RewardAnimation.RewardAnimationController? RewardAnimationController { get; set; }

    public QVKit.Currency.CurrencyView? CurrencyView { get; set; }

    public CanvasGroup? CurrencyViewCanvasGroup { get; set; }

    /// <summary>
    /// Never null by default and read without a check in UpdateView, so a replacement must not be
    /// null either.
    /// </summary>
    public RemoveAdsTimedViewConfigs ViewConfigs { get; set; } = new();
}
