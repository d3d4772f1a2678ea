using QVKit.Ads;
using QVKit.Frame;
using QVKit.Level.Flow;
using QVKit.Theme;

namespace QVKit.LevelEnd;

/// <summary>
/// The popup after a lost level (a refused revive). Retry asks for the restart interstitial and restarts whatever it
/// answers, while lives allow a replay; HOME asks for the fail interstitial and goes home without waiting. Main thread.
/// </summary>
public sealed class LevelFailView : LevelEndView<LevelFailViewRefs>, QVKit.Lives.ILivesPanelHandler, IThemeState
{
    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Show(object? model)
    {
        base.Show(model);
        var lives = Registry.LivesSystem;
        var infinite = lives.IsInfiniteLivesActive;
        ViewRefs.InfiniteLivesObject?.SetActive(infinite);
        ViewRefs.LimitedLivesObject?.SetActive(!infinite);
        ViewRefs.LivesPanel?.Show(this);
        var themes = Registry.ThemeSystem;
        themes.StateSubscription.Subscribe(this);
        ApplyTheme(themes.CurrentTheme);
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.LivesPanel?.Hide();
        Registry.ThemeSystem.StateSubscription.UnSubscribe(this);
    }

    /// <summary>Both heart shadows take the look's shadow colour, also while the popup is open.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        var shadow = Registry.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        foreach (var image in new[] { ViewRefs.HeartShadowImg, ViewRefs.HeartShadowImg2 })
        {
            if (image is not null)
            {
                image.Color = shadow;
            }
        }
    }

    /// <summary>The fail screen shows no coins, so a refill has nothing to count down.</summary>
    public void OnLivesRefilled()
    {
    }

    public void OnMarketClose()
    {
    }

    public override void NextButtonClicked()
    {
        if (!Registry.LivesSystem.CanReplayOnLevelFail)
        {
            PlayButtonImpact();
            if (ViewRefs.LivesPanel is { } panel)
            {
                panel.ShowLivesPopup();
            }
            else
            {
                Registry.LivesSystem.ShowLivesPopup(QVKit.Offers.IAPOfferTriggerContext.LevelFail);
            }
            return;
        }
        ShowInterstitial(InterstitialPlacement.LevelRestart, _ =>
        {
            base.NextButtonClicked();
            Registry.GameSystem.RestartGame();
        });
    }

    public override void HomeButtonClicked()
    {
        ShowInterstitial(InterstitialPlacement.LevelFail, null);
        base.HomeButtonClicked();
    }

    public override void LoadHomeView()
    {
        base.LoadHomeView();
        Registry.GameSystem.LoadHomeView(LoadHomeContextType.LevelFail);
    }

    /// <summary>An ads service without interstitials answers false at once.</summary>
    private static void ShowInterstitial(InterstitialPlacement placement, Action<bool>? callback)
    {
        var request = new AdData(string.Empty, callback, placement, null, false);
        if (Registry.AdSystem is IInterstitialAds ads)
        {
            ads.ShowInterstitialAd(request);
            return;
        }
        callback?.Invoke(false);
    }
}
