/*
 * Carries the network's events to the ad objects and on to the public events of AdSystem.
 * HookNetworkEvents ties the handlers to one source at a time, and PreInitialize calls it on every
 * pass. Banner loads, failed interstitials and hidden rewarded ads stop at the ad objects; the
 * rest are raised again with their details converted by ToAdInfo.
 */
using Platform.Ads;
using QVKit.Analytics;

namespace QVKit.Ads;

public sealed partial class AdSystem
{
    private IAdNetworkEvents? _hookedEvents;

    /// <summary>
    /// Once per event source: pre-initialisation runs again after a cloud restore, and a second subscription would
    /// count every watched ad twice. The ad objects hear an event before analytics reads the counts.
    /// </summary>
    private void HookNetworkEvents(IAdNetworkEvents? events)
    {
        // Also true when both are null, so a platform without events passes straight through.
        if (ReferenceEquals(events, _hookedEvents))
        {
            return;
        }
        // The old source lets go of every handler before the new one gets them; a handler added
        // below needs its matching removal here, or a replaced source would keep calling it.
        if (_hookedEvents is { } old)
        {
            old.BannerLoaded -= OnBannerLoaded;
            old.InterstitialDisplayed -= OnInterstitialDisplayed;
            old.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
            old.RewardedDisplayed -= OnRewardedDisplayed;
            old.RewardedReceivedReward -= OnRewardedReceivedReward;
            old.RewardedHidden -= OnRewardedHidden;
            old.RevenuePaid -= OnRevenuePaid;
        }
        _hookedEvents = events;
        if (events is not null)
        {
            events.BannerLoaded += OnBannerLoaded;
            events.InterstitialDisplayed += OnInterstitialDisplayed;
            events.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
            events.RewardedDisplayed += OnRewardedDisplayed;
            events.RewardedReceivedReward += OnRewardedReceivedReward;
            events.RewardedHidden += OnRewardedHidden;
            events.RevenuePaid += OnRevenuePaid;
        }
    }

    private void OnBannerLoaded(AdEventInfo info) => _bannerAdObject.OnBannerLoaded();

    private void OnInterstitialDisplayed(AdEventInfo info)
    {
        // An interstitial on display resets the in-level timer, as does a rewarded ad once hidden,
        // so both count towards the spacing of in-level ads.
        _inGameInterstitialAdObject.ResetTimer();
        InterstitialDisplayed?.Invoke(info.AdUnitIdentifier, ToAdInfo(info));
    }

    private void OnInterstitialDisplayFailed(AdEventInfo info) => _inGameInterstitialAdObject.OnInterstitialDisplayFailed();

    private void OnRewardedDisplayed(AdEventInfo info) => RewardedAdDisplayed?.Invoke(info.AdUnitIdentifier, ToAdInfo(info));

    private void OnRewardedReceivedReward(AdEventInfo info)
    {
        _rewardedAdObject.OnRewardReceived();
        RewardedAdReceivedReward?.Invoke(info.AdUnitIdentifier, ToAdInfo(info));
    }

    private void OnRewardedHidden(AdEventInfo info) => _inGameInterstitialAdObject.ResetTimer();

    private void OnRevenuePaid(AdEventInfo info)
    {
        // Picks the event by ad format. The result is null for a format not listed and also for an
        // event without subscribers, so the call below then does nothing.
        var handler = info.AdFormat switch
        {
            AdFormat.Interstitial => InterstitialRevenuePaid,
            AdFormat.Rewarded => RewardedAdRevenuePaid,
            AdFormat.Banner => BannerRevenuePaid,
            _ => null,
        };
        handler?.Invoke(info.AdUnitIdentifier, ToAdInfo(info));
    }

    private static AdInfo ToAdInfo(AdEventInfo info) =>
        new(info.Placement, info.NetworkName, info.AdUnitIdentifier, info.AdFormat, info.Revenue, info.RevenuePrecision);

    /// <summary>The simulated network draws through the game's ad screen.</summary>
    private static void PresentSimulatedAds()
    {
        // A presenter already in place is kept, so repeated passes do not create a second screen.
        if (AdsPlatform.Network is SimulatedAdNetwork simulated && simulated.Presenter is null)
        {
            simulated.Presenter = SimulatedAdScreen.Create();
        }
    }
}
