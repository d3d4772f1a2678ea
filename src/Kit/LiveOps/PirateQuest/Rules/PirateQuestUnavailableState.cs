namespace QVKit.LiveOps.PirateQuest;

/// <summary>Locked or switched off: on every tick, once the quest is unlocked and enabled, it opens its join window.</summary>
public sealed class PirateQuestUnavailableState : PirateQuestState
{
    public PirateQuestUnavailableState() => Key = LiveOpsStates.Unavailable;

    public override void EnterState() => Handler.StartStateTimer(Timer);

    public override void ExitState() => Handler.StopStateTimer();

    public override void Timer()
    {
        if (Handler.IsUnlocked() && Handler.IsEnabled)
        {
            OnTimerEnd();
        }
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Available);
}
