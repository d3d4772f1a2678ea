namespace QVKit.LiveOps.BattlePass;

/// <summary>Locked: checks every tick whether the event has unlocked, then starts a season through the cool-down.</summary>
public sealed class BattlePassUnavailableState : BaseBattlePassState
{
    public BattlePassUnavailableState() => _stateKey = LiveOpsStates.Unavailable;

    public override void EnterState() => Handler.StartStateTimer(Timer);

    public override void Timer()
    {
        if (Handler.IsUnlocked())
        {
            OnTimerEnd();
        }
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.CoolDown);

    public override void ExitState() => Handler.StopStateTimer();
}
