using Engine.Logging;

namespace Platform.Ads;

/// <summary>
/// The desktop's ad network: full-screen ads with a countdown and a close button and a banner strip, drawn by the
/// game's presenter. Readiness and display failures follow <see cref="Settings"/>; every shown ad pays a simulated
/// revenue. One full-screen ad at a time; without a presenter nothing full-screen can show, so it is refused.
/// </summary>
public sealed class SimulatedAdNetwork : AdNetworkBase
{
    private const string InterstitialUnit = "sim-inter";
    private const string RewardedUnit = "sim-rewarded";
    private const string BannerUnit = "sim-banner";

    private AdSession? _current;
    private bool _bannerShown;

    public SimulatedAdNetwork(SimulatedAdSettings? settings = null) => Settings = settings ?? new SimulatedAdSettings();

    public SimulatedAdSettings Settings { get; set; }

    public IAdPresenter? Presenter { get; set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdSession? Current => _current;

    public bool IsBannerShown => _bannerShown;

    /// <summary>The last full-screen request with the extra data it carried, as a real network would take it for its reports.</summary>
    public AdRequest? LastRequest { get; private set; }

    public override bool IsInterstitialReady => Settings.InterstitialReady && Presenter is not null && _current is null;

    public override float GetAdaptiveBannerHeight(float width) => Settings.BannerHeight;

    public override bool ShowInterstitial(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Take(AdFormat.Interstitial, placement, additionalData);
        if (!IsInterstitialReady)
        {
            return false;
        }
        var info = Info(placement, InterstitialUnit, AdFormat.Interstitial, Settings.InterstitialRevenue);
        if (Settings.InterstitialDisplayFails)
        {
            OnInterstitialDisplayFailed(info);
            callback(false);
            return true;
        }
        _current = new AdSession(AdFormat.Interstitial, placement, Settings.CountdownSeconds, _ => { }, session =>
        {
            _current = null;
            OnInterstitialHidden(info);
            callback(session.IsCompleted);
        });
        OnInterstitialDisplayed(info);
        OnRevenuePaid(info);
        Presenter!.ShowFullScreen(_current);
        return true;
    }

    public override bool ShowRewardedAd(string placement, Action<bool> callback, IReadOnlyDictionary<string, object?> additionalData)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Take(AdFormat.Rewarded, placement, additionalData);
        if (!Settings.RewardedReady || Presenter is null || _current is not null)
        {
            callback(false);
            return false;
        }
        var info = Info(placement, RewardedUnit, AdFormat.Rewarded, Settings.RewardedRevenue);
        if (Settings.RewardedDisplayFails)
        {
            OnRewardedDisplayFailed(info);
            callback(false);
            return true;
        }
        _current = new AdSession(AdFormat.Rewarded, placement, Settings.CountdownSeconds, _ => OnRewardedReceivedReward(info), session =>
        {
            _current = null;
            OnRewardedHidden(info);
            callback(session.IsCompleted);
        });
        OnRewardedDisplayed(info);
        OnRevenuePaid(info);
        Presenter.ShowFullScreen(_current);
        return true;
    }

    public override bool ShowBanner(string placement)
    {
        if (!Settings.BannerAvailable)
        {
            return false;
        }
        if (!_bannerShown)
        {
            _bannerShown = true;
            Presenter?.ShowBanner(Settings.BannerHeight);
            var info = Info(placement, BannerUnit, AdFormat.Banner, Settings.BannerRevenue);
            OnBannerLoaded(info);
            OnRevenuePaid(info);
        }
        return true;
    }

    public override void HideBanner(string placement)
    {
        if (_bannerShown)
        {
            _bannerShown = false;
            Presenter?.HideBanner();
        }
    }

    /// <summary>Closes the ad on screen as if the player had closed it (a reload takes the views away).</summary>
    public void CloseCurrent() => _current?.Close();

    private void Take(string format, string placement, IReadOnlyDictionary<string, object?> additionalData)
    {
        ArgumentNullException.ThrowIfNull(additionalData);
        LastRequest = new AdRequest(format, placement, additionalData);
    }

    private AdEventInfo Info(string placement, string unit, string format, double revenue)
    {
        Log.Info($"[SimulatedAdNetwork] {format} {placement}");
        return new AdEventInfo(placement, Settings.NetworkName, unit, format, revenue, "estimated");
    }
}
