using QVKit.Frame;

namespace QVKit.Analytics;

/// <summary>
/// The mediation SDK's global ad callbacks: milestones of the lifetime ad counts and the revenue that feeds the
/// lifetime journey. The counts themselves are raised by the ad objects; these only read them.
/// </summary>
public sealed partial class AnalyticsSystem
{
    private IAdMediationCallbacks? _hookedAds;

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

    public void OnInterstitialRevenuePaid(AdInfo info)
    {
        _tracker.AddInterRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }

    public void OnRewardedRevenuePaid(AdInfo info)
    {
        _tracker.AddRvRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }

    public void OnBannerRevenuePaid(AdInfo info)
    {
        _tracker.AddBannerRevenue(info.Revenue);
        _appEventsLogger.LogAdRevenueEvent(info);
    }

    /// <summary>
    /// Once per callback source: a reload runs <see cref="Initialize"/> again on the same systems, and a second
    /// subscription would count every paid impression twice. A new source takes over from the old one.
    /// </summary>
    private void HookAdCallbacks()
    {
        var ads = Configs.SystemConfigs.AdSystem as IAdMediationCallbacks;
        if (ReferenceEquals(ads, _hookedAds))
        {
            return;
        }
        if (_hookedAds is { } old)
        {
            old.RewardedAdDisplayed -= HandleRewardedAdDisplayed;
            old.RewardedAdReceivedReward -= HandleRewardedAdReceivedReward;
            old.InterstitialDisplayed -= HandleInterstitialDisplayed;
            old.InterstitialRevenuePaid -= HandleInterstitialRevenuePaid;
            old.RewardedAdRevenuePaid -= HandleRewardedAdRevenuePaid;
            old.BannerRevenuePaid -= HandleBannerRevenuePaid;
        }
        _hookedAds = ads;
        if (ads is not null)
        {
            ads.RewardedAdDisplayed += HandleRewardedAdDisplayed;
            ads.RewardedAdReceivedReward += HandleRewardedAdReceivedReward;
            ads.InterstitialDisplayed += HandleInterstitialDisplayed;
            ads.InterstitialRevenuePaid += HandleInterstitialRevenuePaid;
            ads.RewardedAdRevenuePaid += HandleRewardedAdRevenuePaid;
            ads.BannerRevenuePaid += HandleBannerRevenuePaid;
        }
    }

    private void HandleRewardedAdDisplayed(string adUnit, AdInfo info) => OnRewardedAdDisplayed(info.Placement);

    private void HandleRewardedAdReceivedReward(string adUnit, AdInfo info) => OnRewardedAdRewardReceived();

    private void HandleInterstitialDisplayed(string adUnit, AdInfo info) => OnInterstitialDisplayed(info.Placement);

    private void HandleInterstitialRevenuePaid(string adUnit, AdInfo info) => OnInterstitialRevenuePaid(info);

    private void HandleRewardedAdRevenuePaid(string adUnit, AdInfo info) => OnRewardedRevenuePaid(info);

    private void HandleBannerRevenuePaid(string adUnit, AdInfo info) => OnBannerRevenuePaid(info);
}
