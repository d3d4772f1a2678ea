using QVKit.Frame;
using QVKit.Warnings;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>A run: <c>ProgressDuration</c> seconds from joining, with the progress-loss warning on the level screens.</summary>
public sealed class PirateQuestProgressState : PirateQuestTimedState
{
    public PirateQuestProgressState() => Key = LiveOpsStates.InProgress;

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _StateDuration = _PirateQuestConfigs?.ProgressDuration ?? 0;
    }

    public override void EnterState()
    {
        // Before the timer: a run already over leaves at once, and its exit must find the warning to take away.
        Configs.SystemConfigs.WarningSystem.AddWarning(WarningType.PirateQuest);
        AnchorAndStartTimer();
    }

    public override void ExitState()
    {
        base.ExitState();
        Configs.SystemConfigs.WarningSystem.RemoveWarning(WarningType.PirateQuest);
    }

    public override void OnTimerEnd()
    {
        if (!Handler.ExpiredDuringInitialize)
        {
            Handler.LogEventFinished(PirateQuestEventFinishedStatus.Expired);
        }
        Handler.OnInProgressTimeEnd();
        Handler.TransitionToNextState(LiveOpsStates.Available);
    }
}
