/*
 * Carries the screen from a decided level to whatever comes next. MoveToNextStep plays the hop and
 * the sinking stone, then CompleteMoveToNextStep settles the path, restores the top bar and runs
 * the continuation. The checkpoint and restart panels open through the single _delayTween slot, so
 * scheduling one cancels the other's pending opening. OnRevive rebuilds the screen's data from the
 * quest in place, without a new showing, and the remaining methods let the onboarding borrow a
 * stone and the top bar.
 */
using Engine;
using Engine.UI;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest.View;

public sealed partial class PirateQuestView
{
    /// <summary>The step just won or lost: the crowd hops, the stone sinks, the path follows; a panel may take over after.</summary>
    private async Task MoveToNextStep(bool isSuccess, PirateQuestViewStates popupState, Action? then)
    {
        var showing = _showing;
        Steps.ToggleScrolling(false);
        TopHud.SetHudInteractable(false, false);
        var checkpoint = isSuccess && Quest.ShouldShowCheckpointWithdraw;
        // True when a panel takes over: after a fail, or after a win that lands on a checkpoint.
        // An ordinary win and the grand prize give false, and only then does scrolling return at
        // the end.
        var handoffToOverlay = popupState == PirateQuestViewStates.LevelFail || (popupState == PirateQuestViewStates.LevelComplete && checkpoint);
        // The checkpoint scroll is started by the crowd during the hop, so path and crowd move
        // together. Without a checkpoint the path scrolls only after the stone has sunk.
        var (stepToSink, _) = await Crowd.MoveToNextStep(isSuccess, _streakCount, 1f, false, true,
            checkpoint ? () => _ = Guard(ScrollWithHop(_streakCount)) : null);
        if (showing != _showing)
        {
            return;
        }
        // The panel's delay counts from the landing, not from the end of the sinking, so it is
        // scheduled before that wait. The Reward state skips it because the claim view follows
        // there.
        if (popupState == PirateQuestViewStates.LevelComplete && checkpoint)
        {
            ScheduleCheckpointReachedView();
        }
        // Turns the sink callback into something to await. The top bar stays off until the
        // callback arrives.
        var sunk = new TaskCompletionSource();
        Steps.PlaySinkAnimationAt(stepToSink, handoffToOverlay, () => sunk.TrySetResult());
        await sunk.Task;
        if (showing == _showing)
        {
            await CompleteMoveToNextStep(isSuccess, checkpoint, popupState, handoffToOverlay, then);
        }
    }

    private async Task CompleteMoveToNextStep(bool isSuccess, bool checkpoint, PirateQuestViewStates popupState, bool handoffToOverlay, Action? then)
    {
        var showing = _showing;
        // A fail locks the path where it stands and an ordinary win scrolls to the new step first.
        // A checkpoint does neither, as ScrollWithHop owns both the scroll and the lock.
        if (!isSuccess)
        {
            Steps.LockToCurrentScroll();
        }
        else if (!checkpoint)
        {
            await ScrollTo(_streakCount);
            if (showing != _showing)
            {
                return;
            }
            Steps.LockToCurrentScroll();
        }
        // Leaves before the buttons and the top bar are restored, because the reward sequence
        // animates the bar out and hides the screen by itself.
        if (popupState == PirateQuestViewStates.Reward)
        {
            Steps.ToggleScrolling(true);
            return;
        }
        TopHud.SetCloseButtonState(true);
        TopHud.SetInfoButtonState(true);
        TopHud.SetInputBlocker(false);
        if (!checkpoint)
        {
            TopHud.SetTapToContinueButtonState(true);
        }
        // Must follow the tap-to-continue call above: ShowRestartView switches that button off
        // again and decides its visibility itself, which the reverse order would undo.
        then?.Invoke();
        TopHud.SetHudInteractable(true, true);
        if (!handoffToOverlay)
        {
            Steps.ToggleScrolling(true);
        }
    }

    /// <summary>The checkpoint panel opens a moment after the crowd has landed on the checkpoint.</summary>
    private void ScheduleCheckpointReachedView()
    {
        // Also called back from the crowd's replay, which may report after the screen has gone; no
        // timer may start then.
        if (!IsActive)
        {
            return;
        }
        _delayTween?.Kill();
        _delayTween = Tween.DelayedCall(Timings.CheckpointReachedShowDelay, ShowCheckpointReachedView);
    }

    private void ShowCheckpointReachedView()
    {
        // The timer has fired, so the slot is emptied before anything else, even if the screen has
        // closed meanwhile.
        _delayTween = null;
        if (!IsActive)
        {
            return;
        }
        Steps.SetStepsWaterParticlesAndBind(false);
        TopHud.SetTapToContinueButtonState(false);
        PlayMainRewardAnimation(false);
        ViewRefs.CheckpointReachedView?.Show();
    }

    /// <summary>The restart panel after a lost level; a run lost on its very first level lets the fall play out first.</summary>
    private void ShowRestartView(bool isFinalFail)
    {
        TopHud.SetTapToContinueButtonState(false);
        PlayMainRewardAnimation(false);
        // After the general switch-off above, the button's object comes back only for a final
        // fail, where there is no revive to choose.
        ViewRefs.TapToContBtn?.SceneObject.SetActive(isFinalFail);
        // A final fail at streak 0 waits for the configured delay. A final fail at streak 3, or a
        // fail that can be revived, opens the panel at once.
        var delay = isFinalFail && _streakCount < 1 ? Timings.FirstLevelFinalFailRestartDelay : 0f;
        // Shared by the immediate and the delayed path. The warning on the top bar goes out here,
        // so it stays lit through the delay.
        void Open()
        {
            _delayTween = null;
            if (!IsActive)
            {
                return;
            }
            TopHud.SetHudWarningActive(false);
            ViewRefs.RestartView?.Show(Args.PirateQuestData.TriesLeft, isFinalFail);
        }
        _delayTween?.Kill();
        _delayTween = null;
        if (delay <= 0f)
        {
            Open();
            return;
        }
        _delayTween = Tween.DelayedCall(delay, Open);
    }

    /// <summary>The restart panel revived the run: the screen stands the crowd on the checkpoint it went back to.</summary>
    public int OnRevive()
    {
        var quest = Quest;
        // The quest has already been set back, so its streak is taken first; the data, the camera
        // and the text below use it.
        _streakCount = quest.Streak;
        var data = Args.PirateQuestData;
        data.Streak = _streakCount;
        data.Participants = quest.ParticipantsCount;
        data.TriesLeft = quest.RevivesLeft;
        // The args are replaced by a copy with the new previous count, and the crowd must be
        // handed that copy because it was given an earlier object.
        _ppArgs = Args with { PreviousParticipants = quest.PreviousParticipantsCount };
        Crowd.SetViewData(_ppArgs);
        Steps.UpdateSteps(data);
        Steps.ResetScrollMaxY();
        Crowd.UserAvatar?.Transform.SetAsLastSibling();
        _ = Guard(ApplyCommittedCamera(_streakCount, true, 0f));
        Steps.LockToCurrentScroll();
        TopHud.AnimateInText(Args, _streakCount, 0.5f);
        TopHud.SetTapToContinueButtonState(true);
        PlayMainRewardAnimation(true);
        return _streakCount;
    }

    /// <summary>The onboarding learns the screen; when it is to play, it gets its own copy of the first stone.</summary>
    private void PrepareOnboarding()
    {
        if (ViewRefs.EventFTUE is not { } ftue)
        {
            return;
        }
        // Done on each showing, whether or not the onboarding will play, since CanShowFtue is
        // asked only afterwards.
        ftue.Initialize(Args.PirateQuestData.TotalReward, this, Steps);
        if (!ftue.CanShowFtue || ftue.GetStep2Container() is not { } container)
        {
            return;
        }
        // The stone is kept between showings and made again only if it was destroyed, so repeated
        // openings don't pile up copies in the container.
        if (_ftueStepView is null || _ftueStepView.IsDestroyed)
        {
            _ftueStepView = SceneObject.Instantiate(PirateQuestMapLook.Stone, container);
        }
        if (_ftueStepView.GetComponent<PirateQuestStepView>() is { } copy)
        {
            copy.Show(Steps.StepScale, 0f, Steps.MaxXOffset, false, false, true);
            if (copy.Caption is { } caption)
            {
                caption.Text = "1";
            }
        }
        container.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Null until PrepareOnboarding has made the stone, so callers must cope with having no target.
    /// </summary>
    public RectTransform? GetStepRect() => _ftueStepView?.Transform as RectTransform;

    public void PlayFtueStepDeadAnimation() => _ftueStepView?.GetComponent<PirateQuestStepView>()?.PlayDeadAnimation();

    public void HideTopHud() => TopHud.HideTopHud();

    public void AnimateInTopHud()
    {
        TopHud.ShowTopHud();
        TopHud.SetPopupView(true, true);
    }

    public void TutorialRewardActived()
    {
        // Only the first call records the state. A second one would find the object already hidden
        // and lose what has to be restored. A missing object counts as not shown.
        _rewardObjectWasShown ??= TopHud.RewardObject is { ActiveSelf: true };
        TopHud.SetRewardState(false);
    }

    /// <summary>The top bar's reward object as it stood before the onboarding hid it.</summary>
    public void TutorialRewardDeactivated()
    {
        // Does nothing without an earlier hide. Clearing the field afterwards lets the next
        // onboarding record afresh.
        if (_rewardObjectWasShown is { } shown)
        {
            TopHud.SetRewardState(shown);
        }
        _rewardObjectWasShown = null;
    }
}
