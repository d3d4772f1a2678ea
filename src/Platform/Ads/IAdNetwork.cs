namespace Platform.Ads;

/// <summary>
/// The ad network as the game's ad objects use it. A refused interstitial returns false and never calls back; an
/// accepted one calls back exactly once when it closes (true when watched). A rewarded request calls back exactly
/// once: true after the reward and the close, false after a close without reward or on refusal. Main thread.
/// </summary>
public interface IAdNetwork
{
    bool IsInterstitialReady { get; }

    bool ShowRewardedAd(string placement, Action<bool> callback);

    bool ShowInterstitial(string placement, Action<bool> callback);

    /// <summary>A rewarded request carrying extra data for the network's own reporting; a network without any ignores it.</summary>
    bool ShowRewardedAd(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData) => ShowRewardedAd(placement, callback);

    /// <summary>An interstitial request carrying extra data for the network's own reporting; a network without any ignores it.</summary>
    bool ShowInterstitial(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData) => ShowInterstitial(placement, callback);

    bool ShowBanner(string placement);

    void HideBanner(string placement);
}
