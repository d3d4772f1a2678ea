using System.Numerics;
using Engine.UI;
using Engine.Tweening;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Level;
using QVKit.Rewards;

namespace QVKit.LevelEnd;

public sealed partial class StarsLevelCompleteView
{
    public void OnClickReplay()
    {
        PlayButtonImpact();
        StarFlow.Replay(LevelReplayType.Free);
    }

    public void OnClickReplayOnRV()
    {
        PlayButtonImpact();
        Registry.AdSystem.ShowRewardedAd(new AdData(ReplayAdPlacement, watched =>
        {
            if (watched)
            {
                StarFlow.Replay(LevelReplayType.Rv);
            }
        }, InterstitialPlacement.Home, _rvReplayReward, false));
    }

    /// <summary>Pays for the replay when the wallet holds the cost; otherwise leads to the coin offers, never below zero.</summary>
    public void OnClickReplayOnCoins()
    {
        var cost = _levelStarModeSystem!.LevelCompleteReplayData.ReplayCostOnCoins;
        var wallet = Registry.CurrencySystem;
        if (wallet.HaveSufficientCurrency(CurrencyType.Coin, cost))
        {
            var analytics = Registry.AnalyticsSystem;
            analytics.LogUIInteraction(ReplayViewName, "button_clicked", "replay_coins_success", "full_screen");
            wallet.DeductCurrency(CurrencyType.Coin, cost, CurrencySink.Replay);
            analytics.LogCoinEconomyEvent("replay", "replay", 1, ReplayViewName, cost);
            StarFlow.Replay(LevelReplayType.Coin);
        }
        else
        {
            Registry.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, "ReplayLevelComplete"));
        }
        PlayButtonImpact();
    }

    public void OnClickReplayOnLife()
    {
        if (Registry.LivesSystem.CanPlay)
        {
            StarFlow.Replay(LevelReplayType.Life);
        }
        PlayButtonImpact();
    }

    /// <summary>
    /// Skips the replay. While a progress-loss warning is held, the first skip shows it in place of the star info;
    /// otherwise the panel on screen slides out, then the rewards slide in and the coins fly.
    /// </summary>
    public void OnWarningCloseButtonClicked()
    {
        PlayButtonImpact();
        if (Context is not null || TryShowWarning())
        {
            return;
        }
        var analytics = Registry.AnalyticsSystem;
        var (panel, from, slideIn) = _isWarningShown
            ? (WarningView?.Container, _defaultWarningPos, ViewConfigs.SlideInRewardAfterWarning)
            : ((RectTransform?)StarInfoContainer, _defaultStarInfoPos, ViewConfigs.SlideInRewardAfterStarInfo);
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", _isWarningShown ? "replay_skip_2_clicked" : "replay_skip_1_clicked", "full_screen");
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", _isWarningShown ? "replay_warning_skipped" : "replay_skipped", "full_screen");
        Context = StarLevelCompleteViewContext.LessStars;
        MechanicUnlockProgressView?.Show(ProgressViewDelayAfterSkip);
        if (panel is null)
        {
            MoveInReward(slideIn);
            return;
        }
        panel.KillTweens();
        Tween.To(() => panel.AnchoredPosition.X, x => panel.AnchoredPosition = panel.AnchoredPosition with { X = x },
                from.X - ViewConfigs.ScreenOutDelta, ViewConfigs.MoveOutDuration)
            .SetEase(Ease.InBack).SetTarget(panel)
            .OnComplete(() => MoveInReward(slideIn));
    }

    /// <summary>
    /// HOME on the replay offer goes the way a skip does: while a warning is held it is shown first, and only once the
    /// player has seen what leaving loses does HOME leave.
    /// </summary>
    public override void HomeButtonClicked()
    {
        if (Context is null && !IsCoinSequenceRunning && TryShowWarning())
        {
            PlayButtonImpact();
            return;
        }
        base.HomeButtonClicked();
    }

    /// <summary>The warning takes the star info's place when the flow still holds one to show; false otherwise.</summary>
    private bool TryShowWarning()
    {
        if (_isWarningShown || WarningView is null || StarInfoContainer is null || !StarFlow.WarningCloseClicked())
        {
            return false;
        }
        _isWarningShown = true;
        WarningView.ShowWarning(StarInfoContainer);
        var analytics = Registry.AnalyticsSystem;
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", "replay_skip_1_clicked", "full_screen");
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", "warning_shown", "full_screen");
        return true;
    }

    private void MoveInReward(bool slideIn)
    {
        ReplayButtons?.SetActive(false);
        CloseButtonObject?.SetActive(false);
        ReplayView?.SetActive(false);
        ClaimButtons?.SetActive(true);
        RewardContainerObject?.SetActive(true);
        ShowRewards(StarLevelCompleteViewContext.LessStars, ViewConfigs.RewardContainerLessStarBaseDelay, ViewConfigs.CurrencyAnimDelayWithout3Star);
        if (slideIn && RewardContainer is { } reward)
        {
            SlideIn(reward, _defaultRewardPos);
        }
        // The level and its stars come back above the rewards, so the screen never stands half empty.
        if (StarInfoContainer is { } info && info.AnchoredPosition != _defaultStarInfoPos)
        {
            SlideIn(info, _defaultStarInfoPos);
        }
        Registry.AnalyticsSystem.LogUIInteraction("level_complete", "level_complete", "level_complete_shown", "full_screen");
    }

    /// <summary>From the right edge to its place, with a small overshoot.</summary>
    private void SlideIn(RectTransform panel, Vector2 home)
    {
        panel.KillTweens();
        panel.AnchoredPosition = home with { X = home.X + ViewConfigs.ScreenOutDelta };
        Tween.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, home, ViewConfigs.MoveInDuration)
            .SetEase(Ease.OutBack).SetTarget(panel);
    }
}
