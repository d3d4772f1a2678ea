/*
 * Stands in for a real ad network by logging each call and reporting success, so the flows that
 * wait for an ad can run to their end without one.
 */
using Engine.Logging;
using Engine.Tweening;
using QVKit.Analytics;

namespace QVKit.Ads;

/// <summary>The test network: interstitials count as watched at once, rewarded ads earn their reward 0.3 s later.</summary>
public sealed class EditorAdNetwork : BaseAdNetwork
{
    private const float RewardedDelay = 0.3f;

    public override bool IsInterstitialReady => true;

    /// <summary>
    /// Does not call the base method, so AnalyticsTrackerRef stays null on this network.
    /// </summary>
    public override void Initialize(AnalyticsTracker? tracker) => Log.Info("[EditorAdNetwork] Initialize");

    public override void HideBanner(string placement) => Log.Info("[EditorAdNetwork] HideBanner");

    public override bool ShowBanner(string placement)
    {
        Log.Info("[EditorAdNetwork] ShowBanner");
        return true;
    }

    public override bool ShowInterstitial(string placement, Action<bool> callback)
    {
        Log.Info("[EditorAdNetwork] ShowInterstitial");
        // Runs before this method returns, so the caller must be ready for the result before it
        // makes the call.
        callback(true);
        return true;
    }

    public override bool ShowRewardedAd(string placement, Action<bool> callback)
    {
        Log.Info("[EditorAdNetwork] ShowRewardedAd");
        // Ignoring the time scale lets the reward arrive even while the game is paused.
        Tween.DelayedCall(RewardedDelay, () => callback(true), ignoreTimeScale: true);
        return true;
    }
}
