using System.Numerics;
using QVKit.PopupsQueue;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestSystem
{
    /// <summary>The player joins (join or matchmaking view): a new run at the full crowd, only from the open window.</summary>
    public override void EventJoined()
    {
        if (!CanParticipate() || !IsAvailable)
        {
            return;
        }
        _analyticsController.SyncProgress(CurrentAnalyticsData());
        _checkpointController.Reset();
        _participantsController.UpdateParticipantCount(PirateQuestConfigs.MaxPlayersCount);
        TransitionToNextState(LiveOpsStates.InProgress);
        _analyticsController.RecordJoin();
        _ButtonListener?.Show();
        _viewListener?.UpdateSteps(GetPirateQuestData());
    }

    /// <summary>Amounts of progress are not the quest's: it counts steps.</summary>
    public override void UpdateEventProgress(int amount)
    {
    }

    /// <summary>A won level is the next step; the last one moves the quest to its prize.</summary>
    public override void UpdateEventProgress()
    {
        LevelInPlayDB.SetValue(false);
        if (!IsInProgress)
        {
            return;
        }
        _ProgressEarned = 0;
        UpdateStreak(_streak + 1);
        _ProgressEarned = 1;
        var level = _checkpointController.LevelOf(_streak);
        _participantsController.UpdateParticipantCount(_participantsController.GetParticipantsForStreak(_streak));
        _checkpointController.OnLevelComplete(level);
        if (_streak >= MaxLevel)
        {
            TransitionToNextState(LiveOpsStates.Reward);
            LogEventFinished(PirateQuestEventFinishedStatus.Completed);
        }
    }

    /// <summary>A level lost, restarted or left: the step is lost while a run is on.</summary>
    public override void ResetEvent()
    {
        LevelInPlayDB.SetValue(false);
        if (IsInProgress)
        {
            LevelFail();
        }
    }

    public override void LevelStarted()
    {
        if (IsInProgress)
        {
            LevelInPlayDB.SetValue(true);
        }
    }

    /// <summary>Home without a lost level (the pre-level screen closed) leaves no level in play.</summary>
    public override void HomeLoaded() => LevelInPlayDB.SetValue(false);

    /// <summary>Without a revive the run ends; either way the next quest screen opens on the fail.</summary>
    private void LevelFail()
    {
        if (!_checkpointController.CanRevive)
        {
            FailToCooldown();
        }
        _isLevelFailed = true;
    }

    /// <summary>The run ends in the cool-down; its progress is frozen for the analytics first.</summary>
    public void FailToCooldown()
    {
        if (IsInCoolDownState)
        {
            return;
        }
        PendingLevelFailDB.SetValue(false);
        CaptureFailAnalyticsSnapshot();
        _lastStreak = _streak;
        _streak = 0;
        StreakDB.SetValue(0);
        _participantsController.UpdateParticipantCount(0);
        _checkpointController.Reset();
        TransitionToNextState(LiveOpsStates.CoolDown);
        RefreshButton();
    }

    /// <summary>The restart view's revive: the run goes on from the last checkpoint, at that level's crowd.</summary>
    public bool OnRestart()
    {
        if (!_checkpointController.TryRevive())
        {
            return false;
        }
        PendingLevelFailDB.SetValue(false);
        var checkpoint = _checkpointController.GetReviveLevel();
        UpdateStreak(checkpoint);
        _ProgressEarned = 0;
        _participantsController.UpdateParticipantCount(_participantsController.GetStepMaxParticipants(checkpoint));
        RefreshButton();
        return true;
    }

    /// <summary>The checkpoint decision: staying changes nothing; leaving pays the checkpoint and ends the run.</summary>
    public void OnCheckPointViewClosed(bool isEarlyLeft)
    {
        var rewards = _checkpointController.OnCheckPointViewClosed(isEarlyLeft);
        if (!isEarlyLeft)
        {
            return;
        }
        Registry.RewardSystem.GiveRewards(rewards, RewardSourceType.pirate_quest);
        Registry.PopupSystem.AddToRewardsQueue(() => Registry.RewardAnimationSystem.PlayRewardsAnimation(rewards, Vector3.Zero));
        UpdateStreak(0);
        _participantsController.UpdateParticipantCount(0);
        TransitionToNextState(LiveOpsStates.Finish);
    }

    /// <summary>The restart view's give-up: the join view follows on the home screen, and the run ends.</summary>
    public void OnGiveUpButtonClicked()
    {
        var ui = _UISystem ?? Registry.UISystem;
        var queue = new Queue<PopupEntry>();
        queue.Enqueue(new PopupEntry(() => ui.ShowView(new UIViewDataModel(Views.PirateQuestJoinView, null)), Views.PirateQuestJoinView, 0));
        Registry.PopupSystem.AddPopups(queue);
        FailToCooldown();
    }

    public void TriggerFail()
    {
        FailToCooldown();
        _isLevelFailed = true;
    }

    /// <summary>The step the catch-up animation ends on: the step before a just-won one.</summary>
    public static int GetCatchUpTarget(PirateQuestViewStates state, int streak) =>
        state is PirateQuestViewStates.LevelComplete or PirateQuestViewStates.Reward ? Math.Max(0, streak - 1) : streak;

    /// <summary>The step the catch-up animation starts from: the last one seen, unless it is not to be replayed.</summary>
    public int GetCatchUpFrom(PirateQuestViewStates state, int streak)
    {
        var target = GetCatchUpTarget(state, streak);
        var from = Math.Clamp(_lastViewedStreak, 0, target);
        if (state == PirateQuestViewStates.Joining || CanPlayCatchupAnimation || from >= target)
        {
            return from;
        }
        return state == PirateQuestViewStates.Static ? Math.Max(from, target - 1) : target;
    }
}
