/*
 * Decides whether the banner may show, asks the network for it, and tells the subscribers two
 * things: whether it is shown and whether its close cross is. ShowAd either requests the banner or
 * hides it, and a later OnBannerLoaded reports again, but only while the banner is still wanted.
 * Initialize must run first, and listeners must subscribe after it, since it clears the
 * subscriptions.
 */
using QVKit.Subscriptions;

namespace QVKit.Ads;

/// <summary>Shows and hides the banner and tells its listeners; "gameplay_banner" is the placement it hides with.</summary>
public sealed class BannerAdObject : BaseAdsObject
{
    public const string DependencyKey = "bannerAds_dependency";
    public const string GameplayBannerKey = "gameplay_banner";

    private readonly StateSubscription<IBannerState> _stateSubscription = new();
    private RemoveAdsSystem? _removeAdsController;
    /// <summary>
    /// True only from Initialize to the first banner request, so ShowAfterInterstitial shows a
    /// banner only if none was requested before.
    /// </summary>
    private bool _showAfterInter;
    /// <summary>
    /// Set by a request even when the network returns false, so a banner that loads later is still
    /// announced; HideAd clears it.
    /// </summary>
    private bool _isBannerIntendedToShow;

    public StateSubscription<IBannerState> StateSubscription => _stateSubscription;

    public bool IsBannerIntendedToShow => _isBannerIntendedToShow;

    /// <summary>Whether the banner's close cross was last told to show.</summary>
    public bool IsCloseButtonShown { get; private set; }

    public void Initialize(Platform.Ads.IAdNetwork network, RemoveAdsSystem removeAds)
    {
        Initialize(network);
        _removeAdsController = removeAds;
        _showAfterInter = true;
        _stateSubscription.ClearAll();
    }

    /// <summary>
    /// All three checks must pass. With the onboarding window open, CanShowAds decides; once it is
    /// closed, that flag is ignored.
    /// </summary>
    public override bool CanShowAd()
    {
        var banner = ActiveConfig.Banner;
        var onboarding = banner.OnboardingExperience;
        return IsEligible(banner.Eligibility)
            && (!Decisions.IsActiveWindow(onboarding.Activation) || onboarding.CanShowAds)
            && Decisions.PassesDependency(banner.Dependency, DependencyKey);
    }

    /// <summary>
    /// Looks at the metric threshold alone, so it can be true while onboarding or the dependency
    /// still blocks CanShowAd.
    /// </summary>
    public override bool IsAdUnlocked() => CanShowByMetricMode(ActiveConfig.Banner.Eligibility);

    public override bool ShowAd(AdData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var canShow = CanShowAd();
        if (canShow)
        {
            ShowBanner(data.Placement);
        }
        else
        {
            HideAd(data);
        }
        // The answer is that of the rules, not of the network: it stays true when ShowBanner got
        // false.
        return canShow;
    }

    public override void HideAd(AdData data)
    {
        _isBannerIntendedToShow = false;
        Network.HideBanner(GameplayBannerKey);
        Notify(false, false);
    }

    /// <summary>After an interstitial: the banner comes back once, or goes when it may not show. No caller yet.</summary>
    public void ShowAfterInterstitial()
    {
        if (!CanShowAd())
        {
            HideAd(AdData.Empty);
            return;
        }
        if (_showAfterInter)
        {
            ShowBanner(GameplayBannerKey);
        }
    }

    /// <summary>The network has a banner: shown unless no-ads came meanwhile; ignored when none was asked for.</summary>
    public void OnBannerLoaded()
    {
        if (!_isBannerIntendedToShow)
        {
            return;
        }
        // With no removal system set, the player counts as not owning no-ads.
        var shown = _removeAdsController is not { } removeAds || !removeAds.IsRemoveAdsPurchased();
        // The rules are checked again because they may have changed between request and load.
        Notify(shown, ActiveConfig.Banner.CanShowCloseButton && CanShowAd() && shown);
    }

    private void ShowBanner(string placement)
    {
        _showAfterInter = false;
        // Set before the network call, so a load reported from within that call is not ignored.
        _isBannerIntendedToShow = true;
        var shown = Network.ShowBanner(placement);
        Notify(shown, shown && ActiveConfig.Banner.CanShowCloseButton);
    }

    private void Notify(bool shown, bool closeButton)
    {
        // Stored before the listeners run, so one that reads the property sees the new value.
        IsCloseButtonShown = closeButton;
        _stateSubscription.RefreshSubscribers();
        foreach (var listener in _stateSubscription.Subscribers)
        {
            listener.BannerAdStateChanged(shown);
            listener.SetBannerCloseButton(closeButton);
        }
    }
}
