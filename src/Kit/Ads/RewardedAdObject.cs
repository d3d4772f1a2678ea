using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>Passes rewarded requests to the network and keeps the last one (its reward is read back by analytics).</summary>
public sealed class RewardedAdObject : BaseAdsObject
{
    private AdData? _adData;

    public GameReward? Reward => _adData?.Reward;

    public override bool ShowAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _adData = data;
        var callback = data.CallBack ?? (_ => { });
        return Network.ShowRewardedAd(data.Placement, callback);
    }

    public override void HideAd(AdData data)
    {
    }

    public override bool IsAdUnlocked() => true;

    public override bool CanShowAd() => true;

    /// <summary>A rewarded ad earned its reward: one more in the player's journey.</summary>
    public void OnRewardReceived() => UserJourneySystem?.RvWatched();
}
