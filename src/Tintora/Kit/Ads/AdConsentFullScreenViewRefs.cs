using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>References of the consent screen before a first interstitial.</summary>
public sealed class AdConsentFullScreenViewRefs : BaseFullScreenViewRefs
{
    public RectTransform? BundleParentRect { get; set; }

    public Button? PlayWithAdsButton { get; set; }

    public Button? CloseButton { get; set; }
}
