/*
 * Keeps the wait between interstitials inside a level and remembers whether the last decision let
 * one through. ShowAd only decides and sets _isAdShown; it plays nothing. ShowAdsLoadingView moves
 * on to the next delay, and the failure and close handlers settle the outcome and can take the
 * view down. Initialize must run first, because it starts the clock that the decision reads.
 */
using QVKit.Frame;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Ads;

/// <summary>
/// The clock of a timed interstitial inside a level: a decision and the loading view, for a caller that wants one.
/// The clock restarts when an interstitial shows and when a rewarded ad closes.
/// </summary>
public sealed class InGameInterstitialAdObject : BaseAdsObject
{
    private DateTime _lastInGameInterTime;
    private int _intersCount;
    private bool _isAdShown;

    public bool IsAdShown => _isAdShown;

    public int IntersCount => _intersCount;

    public override void Initialize(Platform.Ads.IAdNetwork network)
    {
        base.Initialize(network);
        _intersCount = 0;
        _isAdShown = false;
        ResetTimer();
    }

    public void ResetTimer() => _lastInGameInterTime = TimeUtility.TimeUtcNow;

    public override bool ShowAd(AdData data)
    {
        var rules = ActiveConfig.InGameInterstitial;
        if (Configs.SystemConfigs.GoalSystem.AllGoalsCompleted() || !IsEligible(rules.Eligibility) || rules.Delays.Length == 0)
        {
            _isAdShown = false;
            return false;
        }
        // With Delays of 60 and 90 the first wait is 60 seconds and later ones 90; the clamp keeps
        // the index valid if the active list has become shorter.
        var delay = rules.Delays[Math.Clamp(_intersCount, 0, rules.Delays.Length - 1)];
        _isAdShown = (TimeUtility.TimeUtcNow - _lastInGameInterTime).TotalSeconds >= delay;
        return _isAdShown;
    }

    public void ShowAdsLoadingView()
    {
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.AdLoading, null));
        var delays = ActiveConfig.InGameInterstitial.Delays;
        // Stepped when the view opens, not when an ad is watched: three delays give indexes 0, 1,
        // 2, 2, and an empty list gives 0.
        _intersCount = Math.Clamp(_intersCount + 1, 0, Math.Max(0, delays.Length - 1));
    }

    public override void HideAd(AdData data)
    {
    }

    public override bool IsAdUnlocked() => CanShowByMetricMode(ActiveConfig.InGameInterstitial.Eligibility);

    public override bool CanShowAd() => IsEligible(ActiveConfig.InGameInterstitial.Eligibility);

    public void OnInterstitialDisplayFailed()
    {
        // The flag is down for an interstitial this clock did not let through, so such a failure
        // touches no view.
        if (_isAdShown)
        {
            _isAdShown = false;
            HideLoadingView();
        }
    }

    public void OnInterstitialClosed(bool watched)
    {
        if (!watched)
        {
            HideLoadingView();
            return;
        }
        if (_isAdShown)
        {
            _isAdShown = false;
            UserJourneySystem?.InterWatched();
            HideLoadingView();
        }
        // Reached with the flag down too, so a watched interstitial from elsewhere also restarts
        // the in-level wait.
        ResetTimer();
    }

    private static void HideLoadingView() => Configs.SystemConfigs.UISystem.HideView(Views.AdLoading);
}
