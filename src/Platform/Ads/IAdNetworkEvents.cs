namespace Platform.Ads;

/// <summary>The mediation service's global events (raised on the main thread) and the banner's size.</summary>
public interface IAdNetworkEvents
{
    event Action<AdEventInfo>? BannerLoaded;

    event Action<AdEventInfo>? InterstitialDisplayed;

    event Action<AdEventInfo>? InterstitialDisplayFailed;

    event Action<AdEventInfo>? InterstitialHidden;

    event Action<AdEventInfo>? RewardedDisplayed;

    event Action<AdEventInfo>? RewardedReceivedReward;

    event Action<AdEventInfo>? RewardedHidden;

    event Action<AdEventInfo>? RewardedDisplayFailed;

    /// <summary>An impression was paid; the info's format tells which kind of ad ("INTER", "REWARDED", "BANNER").</summary>
    event Action<AdEventInfo>? RevenuePaid;

    /// <summary>The height of the adaptive banner for a screen width, in the same units.</summary>
    float GetAdaptiveBannerHeight(float width);
}
