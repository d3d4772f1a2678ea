using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.RewardAnimation;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>References of the consent screen before a first interstitial.</summary>
public sealed class AdConsentFullScreenViewRefs : BaseFullScreenViewRefs
{
    public RectTransform? BundleParentRect { get; set; }

    public Button? PlayWithAdsButton { get; set; }

    public Button? CloseButton { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    /// <summary>The picture and the message above the card.</summary>
    public RectTransform? MessageGroup { get; set; }

    /// <summary>How far the picture and message move down when there is no card.</summary>
    public float MessageDropWithoutCard { get; set; }
}
