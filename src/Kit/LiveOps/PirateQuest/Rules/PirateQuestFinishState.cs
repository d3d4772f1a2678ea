namespace QVKit.LiveOps.PirateQuest;

/// <summary>The run is over (prize claimed or left at a checkpoint) until the end of the window it was entered in.</summary>
public sealed class PirateQuestFinishState : PirateQuestState
{
    public PirateQuestFinishState() => Key = LiveOpsStates.Finish;

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        _StateDuration = _PirateQuestConfigs?.EventDuration ?? 0;
    }

    public override void EnterState()
    {
        _StateEndTime = Handler.GetEndTime();
        // The button hides first: a window already over moves on to Available at once, which shows it again.
        Handler.EventFinished();
        Handler.StartStateTimer(Timer);
    }

    public override void ExitState() => Handler.StopStateTimer();

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Available);
}
