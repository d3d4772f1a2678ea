using QVKit.Ads;
using QVKit.Frame;
using QVKit.Level;
using QVKit.Localization;
using QVKit.UIView;
using QVKit.Utils;
using QVKit.Warnings;

namespace QVKit.LifeDeduction;

/// <summary>
/// Leaving a running level from the pause popup. While the life taken at the start would be lost, or a feature has
/// warned of progress at risk, the life-loss popup asks first; otherwise Home and Restart act at once. Leaving never
/// gives the start's life back. Main thread.
/// </summary>
public sealed class LifeDeductionSystem : ILifeDeductionHandler
{
    private ILevelSystem? _levelSystem;

    public bool CanDeductLife => Registry.LivesSystem.CanDeductLife;

    private static SystemConfig Registry => Configs.SystemConfigs;

    private static WarningSystem Warnings => Registry.WarningSystem;

    private ILevelSystem LevelSystem => _levelSystem ??= Registry.LevelSystem;

    public void Initialize() => _levelSystem = Registry.LevelSystem;

    /// <summary>The pause popup's Home button.</summary>
    public void HomeClicked()
    {
        if (CanDeductLife || Warnings.CanShowWarnings)
        {
            ShowLifeDeductionView(LifeDeductionReason.Home);
            return;
        }
        LoadHome();
    }

    /// <summary>The pause popup's Restart button.</summary>
    public void RestartClicked()
    {
        if (CanDeductLife || Warnings.CanShowWarnings)
        {
            ShowLifeDeductionView(LifeDeductionReason.Restart);
            return;
        }
        RestartGame();
    }

    public void ShowLifeDeductionView(LifeDeductionReason deductionOn)
    {
        var context = deductionOn == LifeDeductionReason.Restart
            ? new LifeDeductionContext(deductionOn, TextConstants.LiveDeductionRestartLevelText, this, LocalizedTextKeys.LifeDeduction_Heading)
            : new LifeDeductionContext(deductionOn, TextConstants.LiveDeductionHomeText, this, LocalizedTextKeys.LifeDeduction_QuitGameHeading);
        Registry.UISystem.ShowView(new UIViewDataModel(Views.LifeDeduction, context));
    }

    /// <summary>Abandons the level and goes home at once; the interstitial, if any, plays over the home screen.</summary>
    public void LoadHome()
    {
        Registry.AnalyticsSystem.LogLevelAbandoned();
        ShowInterstitialAd(InterstitialPlacement.Home, null);
        Registry.GameSystem.LoadHomeView(LoadHomeContextType.HomeClicked);
    }

    /// <summary>Abandons the level and starts it again once the interstitial is over, whether or not one played.</summary>
    public void RestartGame()
    {
        Registry.AnalyticsSystem.LogLevelAbandoned();
        ShowInterstitialAd(InterstitialPlacement.LevelRestart, _ => Registry.GameSystem.RestartGame());
    }

    public void ShowInterstitialAd(InterstitialPlacement placement, Action<bool>? callback) =>
        Registry.AdSystem.ShowInterstitialAd(new AdData(string.Empty, callback, placement, null, false));

    public void HideLiveDeductionView() => Registry.UISystem.HideView(Views.LifeDeduction);

    public void OnClickHome(Action<bool> callBack)
    {
        var showWarnings = Warnings.CanShowWarnings;
        callBack?.Invoke(showWarnings);
        if (!showWarnings)
        {
            HideLiveDeductionView();
            LoadHome();
        }
    }

    public void OnClickResume()
    {
        HideLiveDeductionView();
        LevelSystem.ResumeLevel();
    }

    public void OnClickReplay(Action<bool, bool> callback)
    {
        var showWarnings = Warnings.CanShowWarnings;
        var canPlay = Registry.LivesSystem.CanPlay;
        callback?.Invoke(showWarnings, canPlay);
        if (canPlay && !showWarnings)
        {
            HideLiveDeductionView();
            RestartGame();
        }
    }
}
