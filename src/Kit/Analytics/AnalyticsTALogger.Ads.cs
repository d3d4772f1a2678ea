/*
 * Translates ad callbacks into TorvelAnalytics calls. Apart from the interstitial end, the
 * handlers first refresh the player level and build version through
 * SetAnalyticsTopLevelParameters(-1), then pass on the placement and network held in AdInfo. Load
 * failures arrive without an AdInfo and report NoNetwork instead. The show and collect events of a
 * rewarded video also attach the common player state, and AnalyticsSystem.RewardVideoCollect leads
 * into the collect handler.
 */
using QVKit.Frame;

namespace QVKit.Analytics;

/// <summary>The publisher logger's ad vocabulary; the facade itself never calls it (the ad adapters report ad events).</summary>
public sealed partial class AnalyticsTALogger
{
    /// <summary>
    /// Sent as the network name by both load-failure events, whose callbacks carry only an
    /// AdErrorInfo.
    /// </summary>
    private const string NoNetwork = "no_network";

    public override void RewardVideoShowEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        // Before the systems are initialized this adds nothing, and the event goes out with an
        // empty dictionary.
        AddCommonParameters(data);
        TorvelAnalytics.RewardVideoShow(adInfo.Placement, adInfo.NetworkName, null, data);
    }

    public override void RewardVideoShowFailEvent(string placement, AdInfo adInfo, AdErrorInfo errorInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        // The cast does not check that AdErrorType has a named member for the code, so an unknown
        // code raises no error here.
        TorvelAnalytics.RewardVideoShowFail(adInfo.Placement, adInfo.NetworkName, (AdErrorType)errorInfo.Code, null);
    }

    /// <summary>
    /// Sends no event of its own; it only brings the top-level level and version up to date.
    /// </summary>
    public override void RewardVideoStartEvent(string placement, AdInfo adInfo) => SetAnalyticsTopLevelParameters(-1);

    public override void RewardVideoEndEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.RewardVideoEnd(adInfo.Placement, adInfo.NetworkName, null);
    }

    public override void RewardVideoClickEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.RewardVideoClick(adInfo.Placement, adInfo.NetworkName, null);
    }

    public override void RewardVideoLoadEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.RewardVideoLoad(adInfo.Placement, adInfo.NetworkName, null);
    }

    /// <summary>The reward is the ad system's rewarded-ad reward, named by its kind.</summary>
    public override void RewardVideoCollectEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        var data = new Dictionary<string, object?>();
        AddCommonParameters(data);
        data.Add("ad_network", adInfo.NetworkName);
        var rvReward = Configs.SystemConfigs.AdSystem.GetRvReward();
        var name = rvReward.RewardType.ToString();
        // The reward kind fills both constructor texts, while rewardName carries the placement, as
        // in LogItemCollected. The cast drops any fraction, so an amount of 2.5 would be reported
        // as 2.
        var reward = new Reward(name, name, (int)rvReward.Amount) { rewardName = placement };
        TorvelAnalytics.RewardVideoCollect(placement, reward, Tracker.GetCurrentLevel(), data);
    }

    public override void RewardVideoLoadFailedEvent(string placement, AdErrorInfo errorInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.RewardVideoLoadFail(NoNetwork, null, (AdErrorType)errorInfo.Code, placement);
    }

    public override void InterstitialLoadEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.InterstitialLoad(adInfo.Placement, adInfo.NetworkName, null);
    }

    public override void InterstitialLoadFailEvent(string placement, AdErrorInfo errorInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.InterstitialLoadFail(NoNetwork, (AdErrorType)errorInfo.Code, null);
    }

    public override void InterstitialShowEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        // The level argument comes from the same tracker call that -1 resolves to above, so the
        // event and its top-level level agree.
        TorvelAnalytics.InterstitialShow(adInfo.Placement, adInfo.NetworkName, Tracker.GetCurrentLevel());
    }

    public override void InterstitialShowFailEvent(string placement, AdInfo adInfo, AdErrorInfo errorInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.InterstitialShowFail(adInfo.Placement, adInfo.NetworkName, null, (AdErrorType)errorInfo.Code);
    }

    public override void InterstitialClickEvent(string placement, AdInfo adInfo)
    {
        SetAnalyticsTopLevelParameters(-1);
        TorvelAnalytics.InterstitialClick(adInfo.Placement, adInfo.NetworkName, null);
    }

    /// <summary>
    /// Like the rewarded video start, this refreshes the top-level values and sends nothing.
    /// </summary>
    public override void InterstitialStartEvent(string placement, AdInfo adInfo) => SetAnalyticsTopLevelParameters(-1);

    /// <summary>The one ad event that leaves the top-level parameters as they are.</summary>
    public override void InterstitialEndEvent(string placement, AdInfo adInfo) =>
        TorvelAnalytics.InterstitialEnd(adInfo.Placement, adInfo.NetworkName, null);
}
