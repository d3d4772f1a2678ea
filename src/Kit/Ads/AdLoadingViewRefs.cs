using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>References of the in-level interstitial's loading view.</summary>
public sealed class AdLoadingViewRefs : BaseFullScreenViewRefs
{
}
