using Platform.Ads;
using QVKit.Analytics;

namespace QVKit.Ads;

/// <summary>A network the ad objects talk to; the facade initialises it first, with the analytics tracker.</summary>
public abstract class BaseAdNetwork : IAdNetwork
{
    protected AnalyticsTracker? AnalyticsTrackerRef { get; private set; }

    public abstract bool IsInterstitialReady { get; }

    public virtual void Initialize(AnalyticsTracker? tracker) => AnalyticsTrackerRef = tracker;

    public abstract void HideBanner(string placement);

    public abstract bool ShowBanner(string placement);

    public abstract bool ShowInterstitial(string placement, Action<bool> callback);

    public abstract bool ShowRewardedAd(string placement, Action<bool> callback);
}
