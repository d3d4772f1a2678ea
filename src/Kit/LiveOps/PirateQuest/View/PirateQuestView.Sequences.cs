/*
 * Plays what the quest screen shows once it has opened. UpdatePopup starts PreparePopup, which
 * puts the crowd on its starting step, replays missed hops if there are any, and then calls the
 * handler for the view state. These sequences run on while nobody awaits them, so each one
 * remembers _showing and gives up after an await if the number has moved on. The reward handler
 * also works with timed calls, held in _rewardCalls so that hiding can kill them.
 */
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest.View;

public sealed partial class PirateQuestView
{
    /// <summary>The preparation (placing the crowd, a catch-up) and then the state's own sequence.</summary>
    private void UpdatePopup(PirateQuestViewStates state) => _ = Guard(PreparePopup(state, canCatchUp =>
    {
        // Only the default branch needs to know about the catch-up, because a replay has switched
        // the top bar off and OnStatic has to switch it back on.
        switch (state)
        {
            case PirateQuestViewStates.Joining:
                OnJoining();
                break;
            case PirateQuestViewStates.LevelComplete:
                OnLevelComplete();
                break;
            case PirateQuestViewStates.LevelFail:
                OnLevelFail();
                break;
            case PirateQuestViewStates.Reward:
                OnReward();
                break;
            default:
                OnStatic(canCatchUp);
                break;
        }
    }));

    /// <summary>
    /// In the Static state with a start of 2 and a target of 4, the crowd is placed on 2 without a
    /// wave, hops to 4, and then the handler runs. With both at 3 there is no replay and the wave
    /// plays at once.
    /// </summary>
    private async Task PreparePopup(PirateQuestViewStates state, Action<bool> then)
    {
        // Taken before the first await, so it names the showing this call belongs to.
        var showing = _showing;
        var quest = Quest;
        // The crowd gets a shallow copy: a separate args object whose nested references are still
        // shared with the screen's.
        Crowd.SetViewData(Args with { });
        var target = PirateQuestSystem.GetCatchUpTarget(state, _streakCount);
        var from = quest.GetCatchUpFrom(state, _streakCount);
        // Joining is excluded even when the start lies below the target, so a fresh run never
        // replays hops.
        var canCatchUp = state != PirateQuestViewStates.Joining && from < target;
        // These three states start MoveToNextStep from their handler, and that method then decides
        // when the path is locked and released.
        var willMoveToNextStep = state is PirateQuestViewStates.LevelComplete or PirateQuestViewStates.LevelFail or PirateQuestViewStates.Reward;
        Steps.ResetScrollMaxY();
        var playWave = !canCatchUp && state != PirateQuestViewStates.LevelFail;
        // At the start of the path there is no step to bring into view, so the crowd is placed
        // directly without waiting for the camera.
        if (from <= 0)
        {
            Crowd.PlaceParticipantsAt(from, playWave, true);
        }
        else
        {
            await ApplyCommittedCamera(from, playWave, 0f);
            if (showing != _showing)
            {
                return;
            }
        }
        if (canCatchUp)
        {
            await PlayCatchUpIfNeeded(state, from, target, willMoveToNextStep);
            if (showing != _showing)
            {
                return;
            }
        }
        CompletePopupPreparation(canCatchUp, willMoveToNextStep, then);
    }

    private void CompletePopupPreparation(bool canCatchUp, bool willMoveToNextStep, Action<bool> then)
    {
        // A state that still has a hop to play locks the path after that hop. A checkpoint scroll
        // that is still running locks it at its own end, and locking here would catch it midway.
        if (!willMoveToNextStep && !_checkpointScrollOwnsLock)
        {
            Steps.LockToCurrentScroll();
        }
        // The handler comes before the onboarding, so the top bar is already in its state's
        // standing when the onboarding starts.
        then(canCatchUp);
        ViewRefs.EventFTUE?.PlayFtue();
    }

    /// <summary>The crowd stands on <paramref name="step"/> with the path brought to it first.</summary>
    private async Task ApplyCommittedCamera(int step, bool playWave, float duration)
    {
        var showing = _showing;
        // The crowd is placed twice: first without a wave so that it stands on the step while the
        // path moves, then again once the path has arrived, when the wave may play.
        Crowd.PlaceParticipantsAt(step, false, false);
        await Steps.FocusTo(step, duration);
        if (showing == _showing)
        {
            Crowd.PlaceParticipantsAt(step, playWave, false);
        }
    }

    /// <summary>Replays the hops from the last step seen to <paramref name="target"/>, the path following.</summary>
    private async Task PlayCatchUpIfNeeded(PirateQuestViewStates state, int from, int target, bool willMoveToNextStep)
    {
        var showing = _showing;
        // Player scrolling and the top bar are off during the replay. CompleteCatchUp gives back
        // scrolling, and OnStatic or the following move gives back the bar.
        Steps.ToggleScrolling(false);
        TopHud.SetHudInteractable(false, false);
        var checkpoint = Quest.ShouldShowCheckpointWithdraw;
        var totalLevels = Args.PirateQuestData.TotalLevels;
        void OnHop(int step) => TopHud.AnimateCatchUpHud(step, totalLevels);
        // The other states follow with a move that sinks its own stone and scrolls by itself, so
        // the replay needs no callbacks for that here.
        if (state != PirateQuestViewStates.Static)
        {
            await Crowd.CatchUpToStep(from, target, true, OnHop, null, null, null);
        }
        else
        {
            // The hops can finish before the last stone has sunk, so the sink callback is awaited
            // separately. TrySetResult tolerates a repeated callback, and one that fires before
            // the await is not lost. The sequence goes no further until it has fired.
            var sunk = new TaskCompletionSource();
            await Crowd.CatchUpToStep(from, target, true, OnHop, () => sunk.TrySetResult(),
                checkpoint ? () => _ = Guard(ScrollWithHop(target)) : null,
                checkpoint ? ScheduleCheckpointReachedView : null);
            await sunk.Task;
            if (showing != _showing)
            {
                return;
            }
            // At a checkpoint the scroll was already started by the hop callback, so a second one
            // here would run against it.
            if (!checkpoint)
            {
                await ScrollTo(target);
            }
        }
        if (showing == _showing)
        {
            CompleteCatchUp(willMoveToNextStep);
        }
    }

    /// <summary>
    /// Scrolling stays off when a move follows or the checkpoint panel is due, since those steps
    /// need the path to hold still.
    /// </summary>
    private void CompleteCatchUp(bool willMoveToNextStep)
    {
        if (!willMoveToNextStep && !Quest.ShouldShowCheckpointWithdraw)
        {
            Steps.ToggleScrolling(true);
        }
    }

    private void OnJoining() => TopHud.SetPopupView(true, false);

    private void OnStatic(bool canCatchUp)
    {
        if (!canCatchUp)
        {
            TopHud.SetPopupView(true, true);
            return;
        }
        TopHud.SetPopupView(true, !TopHud.IsAtDefault());
        TopHud.SetHudInteractable(true, true);
    }

    private void OnLevelComplete()
    {
        // The bar is set up before MoveToNextStep, which runs synchronously up to its first wait
        // and switches the bar's interaction off on the way.
        TopHud.SetPopupView(true, !TopHud.IsAtDefault());
        _ = Guard(MoveToNextStep(true, PirateQuestViewStates.LevelComplete, null));
        TopHud.AnimateInText(Args, _streakCount, 0.5f);
    }

    private void OnLevelFail()
    {
        // Read once, so the top bar and the restart panel agree on whether this fail is final even
        // though the panel opens later.
        var canRevive = Quest.CanRevive;
        TopHud.SetPopupView(canRevive, !TopHud.IsAtDefault());
        TopHud.SetHudWarningActive(true);
        if (canRevive)
        {
            Steps.SetStepsWaterParticlesAndBind(false);
        }
        // The panel is passed as a continuation, so it opens after the fall has played and the
        // path is locked.
        _ = Guard(MoveToNextStep(false, PirateQuestViewStates.LevelFail, () => ShowRestartView(!canRevive)));
    }

    /// <summary>The grand prize: the last hop, the top bar leaving, the claim view over the screen, then the screen away.</summary>
    private void OnReward()
    {
        // The move is not awaited. The timed calls below count from now and run beside it, so
        // their delays in the configs have to leave room for the hop.
        _ = Guard(MoveToNextStep(true, PirateQuestViewStates.Reward, null));
        TopHud.SetPopupView(true, !TopHud.IsAtDefault());
        TopHud.AnimateInText(Args, _streakCount, 0.5f);
        var timings = Timings;
        After(timings.ClaimRewardsTopHudOutAnimDelay, () => TopHud.AnimatePopupOut(0.4f, Ease.InBack));
        After(timings.ClaimRewardsViewDelay, () =>
        {
            Crowd.PlayDanceAnimation(_streakCount, true);
            ViewRefs.ConfettiExplosion?.Play();
            Registry.UISystem.ShowView(new QVKit.UIView.UIViewDataModel(QVKit.UIView.Views.PirateQuestClaimRewardsView, Args.PirateQuestData));
            // This delay starts when the claim view is shown, so the screen leaves after the sum
            // of ClaimRewardsViewDelay and PQViewHideDelayOnReward.
            After(timings.PQViewHideDelayOnReward, () =>
            {
                // Hide would otherwise run the popup queue while the claim view is up. It clears
                // the flag again, so this must be set just before hiding.
                _skipExecutePopupsQueueOnHide = true;
                Registry.UISystem.HideView(QVKit.UIView.Views.PirateQuestView);
            });
        });
    }

    /// <summary>A reward-sequence call; hiding the screen kills it.</summary>
    private void After(float seconds, Action action)
    {
        // Finished calls are dropped on each addition, so the list holds little more than what is
        // still waiting.
        _rewardCalls.RemoveAll(c => !c.IsActive);
        var showing = _showing;
        _rewardCalls.Add(Tween.DelayedCall(seconds, () =>
        {
            if (showing == _showing && IsActive)
            {
                action();
            }
        }));
    }

    /// <summary>
    /// Covers the pending panel opening as well as the reward calls, so after this no timer of the
    /// showing is left to fire.
    /// </summary>
    private void KillDelayedCalls()
    {
        _delayTween?.Kill();
        _delayTween = null;
        foreach (var call in _rewardCalls)
        {
            call.Kill();
        }
        _rewardCalls.Clear();
    }

    private Task ScrollTo(int streak) => Steps.ScrollTo(streak, Timings.LevelCompleteAutoScrollDuration);

    /// <summary>A checkpoint's scroll runs with the crowd's first hop and locks the path itself when it ends.</summary>
    private async Task ScrollWithHop(int streak)
    {
        // While this is set, CompletePopupPreparation leaves the lock alone. If the showing ends
        // during the scroll the flag stays set, and Reset clears it at the next Show.
        _checkpointScrollOwnsLock = true;
        var showing = _showing;
        await ScrollTo(streak);
        if (showing == _showing && IsActive)
        {
            Steps.LockToCurrentScroll();
            _checkpointScrollOwnsLock = false;
        }
    }
}
