using QVKit.Ads;
using QVKit.Analytics;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the ads until they are built: no ads removed, a rewarded ad pays nothing. It carries the mediation
/// SDK's global callbacks that analytics listens to; nothing raises them but a test, through the Raise operations.
/// </summary>
public sealed class AdSystemStandIn : ModuleStandIn, IPreInitializor, IAdSystem, IAdMediationCallbacks
{
    public event Action<string, AdInfo>? RewardedAdDisplayed;

    public event Action<string, AdInfo>? RewardedAdReceivedReward;

    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public event Action<string, AdInfo>? InterstitialDisplayed;

    public event Action<string, AdInfo>? InterstitialRevenuePaid;

    public event Action<string, AdInfo>? BannerRevenuePaid;

    private bool _isPermanentRemoveAdsPurchased;

    public bool IsRemoveAdsPurchased => _isPermanentRemoveAdsPurchased;

    public void PreInitialize() => Record(nameof(PreInitialize));

    public GameReward GetRvReward() => new(RewardType.Coin, 0f);

    public void PermanentRemoveAdsPurchased()
    {
        Record(nameof(PermanentRemoveAdsPurchased));
        _isPermanentRemoveAdsPurchased = true;
    }

    public void TimedRemoveAdsPurchased(float seconds) => Record($"{nameof(TimedRemoveAdsPurchased)}({seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)})");

    public bool IsPermanentRemoveAdsPurchased() => _isPermanentRemoveAdsPurchased;

    public void RaiseRewardedAdDisplayed(AdInfo info) => RewardedAdDisplayed?.Invoke(info.AdUnitIdentifier, info);

    public void RaiseRewardedAdReceivedReward(AdInfo info) => RewardedAdReceivedReward?.Invoke(info.AdUnitIdentifier, info);

    public void RaiseRewardedAdRevenuePaid(AdInfo info) => RewardedAdRevenuePaid?.Invoke(info.AdUnitIdentifier, info);

    public void RaiseInterstitialDisplayed(AdInfo info) => InterstitialDisplayed?.Invoke(info.AdUnitIdentifier, info);

    public void RaiseInterstitialRevenuePaid(AdInfo info) => InterstitialRevenuePaid?.Invoke(info.AdUnitIdentifier, info);

    public void RaiseBannerRevenuePaid(AdInfo info) => BannerRevenuePaid?.Invoke(info.AdUnitIdentifier, info);

    /// <summary>How every rewarded advertisement ends, answered at once: watched or not (no ad network yet, so not by default).</summary>
    public bool RewardedAdWatched { get; set; }

    public void ShowRewardedAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Record($"{nameof(ShowRewardedAd)}({data.Placement})");
        data.CallBack?.Invoke(RewardedAdWatched);
    }

    public void ShowBannerAd(AdData data) => Record(nameof(ShowBannerAd));

    public void HideBannerAd(AdData data) => Record(nameof(HideBannerAd));
}
