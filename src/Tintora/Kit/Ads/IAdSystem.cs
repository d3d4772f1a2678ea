using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>The ads facade.</summary>
public interface IAdSystem
{
    /// <summary>True while the permanent or the timed ad removal is owned.</summary>
    bool IsRemoveAdsPurchased { get; }

    /// <summary>The reward given for a rewarded advertisement.</summary>
    GameReward GetRvReward();

    /// <summary>Grants the permanent no-ads entitlement.</summary>
    void PermanentRemoveAdsPurchased();

    /// <summary>Starts (or, with permanent no-ads, skips) the timed no-ads entitlement.</summary>
    void TimedRemoveAdsPurchased(float seconds);

    bool IsPermanentRemoveAdsPurchased();

    /// <summary>Shows a rewarded advertisement for the request's placement; its callback hears whether it was watched.</summary>
    void ShowRewardedAd(AdData data);

    /// <summary>Shows the banner unless the player owns no-ads.</summary>
    void ShowBannerAd(AdData data);

    void HideBannerAd(AdData data);
}
