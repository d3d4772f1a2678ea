/*
 * Gives ad networks a common set of events and request overloads. A derived network implements the
 * abstract requests and reports what happens to an ad by calling the matching protected method,
 * which raises the event to its subscribers. Requests without extra data are passed on to the
 * overloads that take it, so a network handles each full-screen format in one place.
 */
namespace Platform.Ads;

/// <summary>
/// What every ad network shares: the mediation service's global events, raised by the network through the protected
/// <c>On…</c> methods. The requests themselves are the network's own.
/// </summary>
public abstract class AdNetworkBase : IAdNetwork, IAdNetworkEvents
{
    public event Action<AdEventInfo>? BannerLoaded;

    public event Action<AdEventInfo>? InterstitialDisplayed;

    public event Action<AdEventInfo>? InterstitialDisplayFailed;

    public event Action<AdEventInfo>? InterstitialHidden;

    public event Action<AdEventInfo>? RewardedDisplayed;

    public event Action<AdEventInfo>? RewardedReceivedReward;

    public event Action<AdEventInfo>? RewardedHidden;

    public event Action<AdEventInfo>? RewardedDisplayFailed;

    public event Action<AdEventInfo>? RevenuePaid;

    public abstract bool IsInterstitialReady { get; }

    public abstract float GetAdaptiveBannerHeight(float width);

    /// <summary>
    /// One empty dictionary shared by all networks, so an implementation receives no entries rather
    /// than null when the caller has no extra data.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, object?> NoAdditionalData = new Dictionary<string, object?>();

    /// <summary>
    /// The interface's defaults run the other way, from three arguments to two. An override of the
    /// longer overload must not call this one, or the two would recurse without end.
    /// </summary>
    public bool ShowInterstitial(string placement, Action<bool> callback) => ShowInterstitial(placement, callback, NoAdditionalData);

    public bool ShowRewardedAd(string placement, Action<bool> callback) => ShowRewardedAd(placement, callback, NoAdditionalData);

    public abstract bool ShowInterstitial(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData);

    public abstract bool ShowRewardedAd(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData);

    public abstract bool ShowBanner(string placement);

    public abstract void HideBanner(string placement);

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived networks need these methods.
    /// Handlers run synchronously on the calling thread, and without subscribers nothing happens.
    /// </summary>
    protected void OnBannerLoaded(AdEventInfo info) => BannerLoaded?.Invoke(info);

    protected void OnInterstitialDisplayed(AdEventInfo info) => InterstitialDisplayed?.Invoke(info);

    protected void OnInterstitialDisplayFailed(AdEventInfo info) => InterstitialDisplayFailed?.Invoke(info);

    protected void OnInterstitialHidden(AdEventInfo info) => InterstitialHidden?.Invoke(info);

    protected void OnRewardedDisplayed(AdEventInfo info) => RewardedDisplayed?.Invoke(info);

    protected void OnRewardedReceivedReward(AdEventInfo info) => RewardedReceivedReward?.Invoke(info);

    protected void OnRewardedHidden(AdEventInfo info) => RewardedHidden?.Invoke(info);

    protected void OnRewardedDisplayFailed(AdEventInfo info) => RewardedDisplayFailed?.Invoke(info);

    protected void OnRevenuePaid(AdEventInfo info) => RevenuePaid?.Invoke(info);
}
