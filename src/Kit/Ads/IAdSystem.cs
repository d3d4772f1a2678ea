using QVKit.Rewards;

namespace QVKit.Ads;

/// <summary>The ads facade: every advertisement the game shows is asked for here. Main thread.</summary>
public interface IAdSystem
{
    /// <summary>The level-complete interstitial comes before the level-complete view instead of after it.</summary>
    bool CanShowInterBeforeLevelCompleteView { get; }

    /// <summary>True while the permanent or the timed ad removal is owned.</summary>
    bool IsRemoveAdsPurchased { get; }

    /// <summary>Shows a rewarded advertisement; its callback hears once whether the reward was earned. True while it shows.</summary>
    bool ShowRewardedAd(AdData data);

    /// <summary>Starts the interstitial flow if the pacing allows; the callback hears once whether an ad was watched.</summary>
    bool ShowInterstitialAd(AdData data);

    /// <summary>Shows the banner unless the player owns no-ads (false then).</summary>
    bool ShowBannerAd(AdData data);

    void HideBannerAd(AdData data);

    /// <summary>Restarts the in-level interstitial's clock.</summary>
    void ResetAdsTimer();

    /// <summary>Starts or extends the timed no-ads entitlement (ignored while permanent no-ads is owned).</summary>
    void TimedRemoveAdsPurchased(float duration);

    /// <summary>Grants the permanent no-ads entitlement.</summary>
    void PermanentRemoveAdsPurchased();

    /// <summary>Drops the owed end-of-no-ads screen.</summary>
    void ResetTimedExperience();

    bool IsPermanentRemoveAdsPurchased();

    bool CanShowTimedExperienceEndView();

    /// <summary>The mediation service's height of the adaptive banner for a screen width.</summary>
    float GetAdaptiveBannerHeight(float width);

    /// <summary>Whether the banner's close cross was last told to show; a screen that comes up later starts from it.</summary>
    bool IsBannerCloseButtonShown { get; }

    void Subscribe(IBannerState listener);

    void UnSubscribe(IBannerState listener);

    /// <summary>The reward of the last rewarded request.</summary>
    GameReward GetRvReward();
}
