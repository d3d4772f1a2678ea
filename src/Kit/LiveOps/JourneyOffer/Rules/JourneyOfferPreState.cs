namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The announcement before a window: at the window's start it opens, or cools down when no window opened.</summary>
public sealed class JourneyOfferPreState : JourneyOfferState
{
    public JourneyOfferPreState() => Key = LiveOpsStates.PreState;

    public override void EnterState()
    {
        _StateEndTime = _Handler.GetStartTime();
        _Handler.EventAvailable();
        Arm();
    }

    public override void ExitState() => _Handler.StopStateTimer();

    public override void OnTimerEnd()
    {
        if (_Handler.CanStartJourneyOffer())
        {
            _Handler.TransitionToNextState(LiveOpsStates.Available);
            return;
        }
        _Handler.EventFinished();
        _Handler.TransitionToNextState(LiveOpsStates.CoolDown);
    }
}
