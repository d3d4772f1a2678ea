/*
 * Handles the replay offer's buttons on the level-complete panel. The free, ad, coin and life
 * handlers each check their own condition and end in StarFlow.Replay with their own replay type.
 * Skipping takes the other path: it sets Context, slides the star info out and calls MoveInReward
 * to show the rewards. Context is the shared guard that lets the skip run only while no outcome
 * has been set.
 */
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

    /// <summary>
    /// The replay starts from the ad's callback, not from the click, and only when the callback
    /// reports the ad as watched; otherwise the offer stays as it is.
    /// </summary>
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
        // Read once, so the check, the deduction and the logged amount agree. The star mode system
        // must be set by now, or this line throws.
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
            Registry.FullScreenOffersFlowSystem.ResourceViewClicked(RewardType.Coin, false, "ReplayLevelComplete");
        }
        PlayButtonImpact();
    }

    /// <summary>
    /// Starts the replay only while the lives system allows play. No life is deducted in this
    /// method.
    /// </summary>
    public void OnClickReplayOnLife()
    {
        if (Registry.LivesSystem.CanPlay)
        {
            StarFlow.Replay(LevelReplayType.Life);
        }
        PlayButtonImpact();
    }

    /// <summary>Skips the replay: the star info slides out, then the rewards slide in and the coins fly.</summary>
    public void OnWarningCloseButtonClicked()
    {
        PlayButtonImpact();
        // A set Context means the outcome is already decided, so a repeated click stops before it
        // can log the skip or show the rewards again.
        if (Context is not null)
        {
            return;
        }
        var analytics = Registry.AnalyticsSystem;
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", "replay_skip_1_clicked", "full_screen");
        analytics.LogUIInteraction(ReplayViewName, "button_clicked", "replay_skipped", "full_screen");
        // Set before the slide starts, so clicks during the animation already meet the guard
        // above.
        Context = StarLevelCompleteViewContext.LessStars;
        if (StarInfoContainer is not { } info)
        {
            MoveInReward(ViewConfigs.SlideInRewardAfterStarInfo);
            return;
        }
        // Ends tweens that target the star info, so that two of them do not write its position at
        // once. SetTarget below puts the new tween under the same target.
        info.KillTweens();
        // The end point counts from the stored default position, not the current one. With a
        // default X of 0 the info leaves to the left and stops at -ScreenOutDelta; Y is kept.
        Tween.To(() => info.AnchoredPosition.X, x => info.AnchoredPosition = info.AnchoredPosition with { X = x },
                _defaultStarInfoPos.X - ViewConfigs.ScreenOutDelta, ViewConfigs.MoveOutDuration)
            .SetEase(Ease.InBack).SetTarget(info)
            .OnComplete(() => MoveInReward(ViewConfigs.SlideInRewardAfterStarInfo));
    }

    /// <summary>
    /// Swaps the replay offer for the reward block and starts the rewards in either case; slideIn
    /// only decides whether the block travels or appears in place.
    /// </summary>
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
            reward.KillTweens();
            // Jumps one ScreenOutDelta to the right of the resting place first, so the tween comes
            // in from the side opposite to the one the stars left by.
            reward.AnchoredPosition = _defaultRewardPos with { X = _defaultRewardPos.X + ViewConfigs.ScreenOutDelta };
            Tween.To(() => reward.AnchoredPosition, p => reward.AnchoredPosition = p, _defaultRewardPos, ViewConfigs.MoveInDuration)
                .SetEase(Ease.OutBack).SetTarget(reward);
        }
        Registry.AnalyticsSystem.LogUIInteraction("level_complete", "level_complete", "level_complete_shown", "full_screen");
    }
}
