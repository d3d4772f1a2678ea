/*
 * Carries an interstitial request that has passed the gate and the cool-down through to its
 * answer. RunPreInterFlow picks a screen to show first, or none, and that screen's callback leads
 * to AdOrFail, which starts the network ad. OnAdCompleted then records a watched ad, lets the
 * popups go on and answers the request. Popup execution is held from just before the ad starts
 * until it completes or is refused.
 */
using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.UIView;

namespace QVKit.Ads;

public sealed partial class InterstitialAdObject
{
    private void RunPreInterFlow(InterstitialRequest request, InterstitialAdConfig rules)
    {
        // Checked before a screen is chosen, so the player does not sit through one when no ad is
        // ready to follow.
        if (!Network.IsInterstitialReady)
        {
            request.Answer(false);
            return;
        }
        var data = request.Data;
        var preInter = rules.PreInter;
        var screen = ChooseScreen(preInter);
        if (screen is null)
        {
            AdOrFail(request, null);
            return;
        }
        // Placements that lead straight on open the screen at once; others, such as Home, put it
        // in the popup queue and need that queue run again after the ad, which is what the
        // continuation does.
        var showImmediately = data.InterstitialPlacement is InterstitialPlacement.LevelStart or InterstitialPlacement.LevelRestart
            || data.ContinuesToGameplay
            || (data.InterstitialPlacement == InterstitialPlacement.LevelComplete && rules.Placements.BeforeLevelCompleteView);
        Action? continuation = showImmediately ? null : ExecutePopupsQueue;
        object model = screen.Value switch
        {
            Views.RemoveAdsTimedView => new RemoveAdsTimedDataModel(0, 0, () =>
            {
                // The owed end screen is cleared only once it closes, so a request that never gets
                // to show it leaves it owed for the next one.
                RemoveAds.ResetTimedExperience();
                AdOrFail(request, continuation);
            }),
            Views.AdConsentFullScreenView => new AdConsentFullScreenDataModel(() => AdOrFail(request, continuation), () => request.Answer(false)),
            _ => new AdBreakFullScreenDataModel(() => AdOrFail(request, continuation), preInter.AdBreakViewDuration),
        };
        var show = () => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(screen.Value, model));
        if (showImmediately)
        {
            show();
            return;
        }
        Configs.SystemConfigs.PopupSystem.AddPopups(new Queue<PopupEntry>([new PopupEntry(() => show(), screen.Value, 0)]));
    }

    private Views? ChooseScreen(InterstitialPreInterConfig preInter)
    {
        // The order is the priority: an owed end screen beats consent, and consent is offered only
        // until the first interstitial has been watched.
        if (RemoveAds.CanShowTimedExperienceEndView())
        {
            return Views.RemoveAdsTimedView;
        }
        if (!_interShownForFirstTime && preInter.CanShowConsentView)
        {
            return Views.AdConsentFullScreenView;
        }
        return preInter.CanShowAdBreakView ? Views.AdBreakView : null;
    }

    /// <summary>Plays the ad; when it does not start, the continuation runs and the request hears false.</summary>
    private void AdOrFail(InterstitialRequest request, Action? continuation)
    {
        if (ShowNetworkAd(request, continuation))
        {
            return;
        }
        continuation?.Invoke();
        request.Answer(false);
    }

    private bool ShowNetworkAd(InterstitialRequest request, Action? continuation)
    {
        // Asked after any screen has closed, so no-ads gained while it was open still stops the
        // ad.
        if (RemoveAds.IsRemoveAdsPurchased())
        {
            return false;
        }
        var popups = Configs.SystemConfigs.PopupSystem;
        // Taken before the network call because the completion, which releases the hold, may run
        // inside that call.
        popups.HoldPopupExecution();
        var completed = false;
        var started = Network.ShowInterstitial(request.Data.InterstitialPlacement.ToString(), watched =>
        {
            // Only the first completion counts; a second would raise the watched count and release
            // the hold twice.
            if (completed)
            {
                return;
            }
            completed = true;
            OnAdCompleted(request, watched, continuation);
        });
        // A refused start that brought no completion has nobody else to release the hold.
        if (!started && !completed)
        {
            popups.ReleasePopupExecutionHold();
        }
        // A network that answered and then refused has been heard already: the flow ended through the completion.
        return started || completed;
    }

    private void OnAdCompleted(InterstitialRequest request, bool watched, Action? continuation)
    {
        if (watched)
        {
            Reset();
            _intersWatchedCount++;
            IntersWatchedCountDB.SetValue(_intersWatchedCount);
            _interstetialAdListener?.ShowInterstetialAd(_intersWatchedCount);
            var delays = CurrentDelays(ActiveConfig.Interstitial.Cooldown);
            // Each watched ad moves one delay on and stays at the last: with delays 30, 60 and 120
            // the index goes 0, 1, 2, 2. CurrentDelays has just refreshed the tier, so the limit
            // comes from the tier in force now.
            _intersDelayIndex = Math.Clamp(_intersDelayIndex + 1, 0, Math.Max(0, delays.Length - 1));
            if (!_interShownForFirstTime)
            {
                _interShownForFirstTime = true;
                IsInterShownForFirstTimeDB.SetValue(true);
            }
        }
        // The continuation runs while the hold still stands. The request is answered last, so its
        // callback sees updated counts and a released hold; if a newer request has already
        // answered it, this does nothing.
        continuation?.Invoke();
        Configs.SystemConfigs.PopupSystem.ReleasePopupExecutionHold();
        request.Answer(watched);
    }

    private static void ExecutePopupsQueue() => Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
}
