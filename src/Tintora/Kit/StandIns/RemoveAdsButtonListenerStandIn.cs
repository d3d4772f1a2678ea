using QVKit.Ads;

namespace QVKit.StandIns;

/// <summary>Stands in for the home screen's remove-ads button until it is built: records that it was told to go.</summary>
public sealed class RemoveAdsButtonListenerStandIn : SystemStandIn<IRemoveAdsButtonListener>, IRemoveAdsButtonListener
{
    public void Hide() => Record(nameof(Hide));
}
