using QVKit.UIView;

namespace QVKit.Ads;

/// <summary>References of the ad-break screen.</summary>
public sealed class AdBreakFullScreenViewRefs : BaseFullScreenViewRefs
{
}
