/*
 * Decides which quest views to queue for the home screen and opens each one when its turn comes.
 * GetPendingPopupView chooses from the load context, the quest's state and the failed-level flag;
 * ShowPopup checks again, since the run may have changed while the view waited. The run's code
 * sets _isLevelFailed when a level is lost, and the quest screen's turn uses it up.
 */
using Engine.Logging;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestSystem
{
    /// <summary>The join view in an open window; after a level the quest screen (or, at start-up in Reward, the claim view).</summary>
    public override List<Views?>? GetPendingPopupView(LoadHomeContextType context)
    {
        if (!CanParticipate())
        {
            return null;
        }
        var views = new List<Views?>();
        if (IsAvailable && context != LoadHomeContextType.None && CurrentQuestState?.CanShowPopup() == true)
        {
            views.Add(Views.PirateQuestJoinView);
        }
        // At start-up a waiting prize gets the claim view and never the quest screen. A lost level
        // shows without asking the auto-show rule, even when the run has already ended in the
        // cool-down.
        if (context == LoadHomeContextType.Initialize && IsInRewardState)
        {
            views.Add(Views.PirateQuestClaimRewardsView);
        }
        else if (context is not (LoadHomeContextType.Initialize or LoadHomeContextType.PrelevelBoosters)
            && (IsInProgress || _isLevelFailed || IsInRewardState)
            && (((IsInProgress || IsInRewardState) && ShouldAutoShowFullScreenPopup(_streak)) || _isLevelFailed))
        {
            views.Add(Views.PirateQuestView);
        }
        return views;
    }

    /// <summary>The last level always shows; else the auto-show rule decides.</summary>
    public bool ShouldAutoShowFullScreenPopup(int streak)
    {
        if (streak == MaxLevel)
        {
            return true;
        }
        var rule = PirateQuestConfigs.PirateQuestAutoShowConfig;
        if (!rule.CanAutoShowViewOnLevelComplete)
        {
            return false;
        }
        // With an interval of 3, streaks 3 and 6 show and 4 does not; the check for an interval
        // above 0 comes first, as the remainder by 0 would throw.
        return rule.AutoFullScreenMode switch
        {
            AutoFullScreenMode.Always => true,
            AutoFullScreenMode.EveryNth => rule.AutoShowInterval > 0 && streak % rule.AutoShowInterval == 0,
            AutoFullScreenMode.OnCheckpoint => _checkpointController.IsCheckpointStreak(streak),
            _ => false,
        };
    }

    /// <summary>The queued action of a view; one no longer valid hands the queue on, so it never stalls.</summary>
    public override void ShowPopup(Views view)
    {
        var ui = _UISystem ?? Registry.UISystem;
        if (!CanParticipate())
        {
            Registry.PopupSystem.ExecutePopupsQueue();
            return;
        }
        switch (view)
        {
            case Views.PirateQuestClaimRewardsView:
                ui.ShowView(new UIViewDataModel(view, GetPirateQuestData()));
                break;
            case Views.PirateQuestView:
                // The fail is tested first: while a revive is possible a lost level leaves the
                // quest in progress, and it would otherwise show as a won one.
                var state = _isLevelFailed ? PirateQuestViewStates.LevelFail
                    : IsInProgress ? PirateQuestViewStates.LevelComplete
                    : IsInRewardState ? PirateQuestViewStates.Reward
                    : PirateQuestViewStates.None;
                if (state == PirateQuestViewStates.None)
                {
                    _isLevelFailed = false;
                    Registry.PopupSystem.ExecutePopupsQueue();
                    return;
                }
                // FailToCooldown has set _streak to 0 by now, so a run lost at step 5 takes its 5
                // from _lastStreak; a run that can still be revived keeps it in _streak.
                var streak = _isLevelFailed && !IsInProgress ? _lastStreak : _streak;
                var model = BuildViewsData(state, streak);
                // Cleared before the screen shows: it may hand the queue on before this returns.
                _isLevelFailed = false;
                ui.ShowView(new UIViewDataModel(view, model));
                break;
            case Views.PirateQuestJoinView:
                CurrentQuestState?.PopupShown();
                ui.ShowView(new UIViewDataModel(view, null));
                break;
            default:
                Log.Warning("Unhandled view type: " + view);
                break;
        }
    }

    /// <summary>The screen's model; a fail that emptied the crowd shows the crowd it had.</summary>
    public PirateQuestViewsData BuildViewsData(PirateQuestViewStates state, int streak)
    {
        var participants = ParticipantsCount;
        var previous = PreviousParticipantsCount;
        // Ending the run set the crowd to 0: with 40 left before the fail, the count is 0 and the
        // previous count 40, so the screen gets 40.
        if (state == PirateQuestViewStates.LevelFail && participants == 0 && previous > 0 && !CanRevive)
        {
            participants = previous;
        }
        // A new object rather than the snapshot GetPirateQuestData reuses, so a later refresh
        // cannot change the numbers of a screen already open.
        var data = new PirateQuestData();
        data.UpdateData(CurrentStateKey ?? LiveOpsStates.Unavailable, streak, participants, TotalReward, MaxLevel, RevivesLeft);
        return new PirateQuestViewsData(state, data, previous);
    }
}
