namespace QVKit.Analytics;

/// <summary>
/// The mediation SDK's global ad callbacks: milestones of the lifetime ad counts and the revenue that feeds the
/// lifetime journey. The counts themselves are raised by the ad objects; these only read them.
/// </summary>
public sealed partial class AnalyticsSystem
{
    public void OnRewardedAdDisplayed(string placement) => _progressionLogger.LogRewardedVideoEvent(placement);

    public void OnRewardedAdRewardReceived()
    {
        var count = _tracker.GetLifeTimeRewardedAdsWatchedCount();
        if (_useAttribution)
        {
            _attributionLogger.RewardedVideoWatched(count);
        }
        _appEventsLogger.RewardedVideoWatched(count);
    }

    public void OnInterstitialDisplayed(string placement)
    {
        _progressionLogger.LogInterstitialShownEvent(placement);
        var count = _tracker.GetLifeTimeInterstitialsWatchedCount();
        if (_useAttribution)
        {
            _attributionLogger.InterstitialAdWatched(count);
        }
        _appEventsLogger.InterstitialAdWatched(count);
    }

    public void OnInterstitialRevenuePaid(AdRevenueInfo info)
    {
        _tracker.AddInterRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }

    public void OnRewardedRevenuePaid(AdRevenueInfo info)
    {
        _tracker.AddRvRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }

    public void OnBannerRevenuePaid(AdRevenueInfo info)
    {
        _tracker.AddBannerRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }
}
