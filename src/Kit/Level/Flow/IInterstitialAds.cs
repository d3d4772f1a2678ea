using QVKit.Ads;

namespace QVKit.Level.Flow;

/// <summary>
/// The interstitial side of an ads service. A service without it shows no interstitials: the level-complete flow then
/// answers every request with false at once.
/// </summary>
public interface IInterstitialAds
{
    /// <summary>Whether the level-complete interstitial comes before the level-complete view (else on NEXT and HOME).</summary>
    bool CanShowInterBeforeLevelCompleteView { get; }

    /// <summary>Shows an interstitial if the rules allow; the request's callback runs exactly once either way.</summary>
    bool ShowInterstitialAd(AdData data);
}
