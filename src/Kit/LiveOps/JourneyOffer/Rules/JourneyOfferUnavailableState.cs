/*
 * Polls the handler on timer runs rather than waiting for an end time, so participation gained
 * during an open window still leads to Available.
 */
namespace QVKit.LiveOps.JourneyOffer;

/// <summary>Locked, or never scheduled: every tick it looks for an open window or its announcement.</summary>
public sealed class JourneyOfferUnavailableState : JourneyOfferState
{
    public JourneyOfferUnavailableState() => Key = LiveOpsStates.Unavailable;

    public override void EnterState() => Arm();

    public override void ExitState() => _Handler.StopStateTimer();

    public override void Timer()
    {
        var open = _Handler.CanStartJourneyOffer();
        if (_Handler.CanParticipate())
        {
            if (open)
            {
                // Called directly, since this state sets no _StateEndTime.
                OnTimerEnd();
                return;
            }
            if (_Handler.IsInPreStateWindow())
            {
                _Handler.TransitionToNextState(LiveOpsStates.PreState);
                return;
            }
        }
        // Reached without participation too: a start already passed with no window open makes the
        // handler update its times, while an open window is left untouched for later entry.
        if (!open && _Handler.GetStartTime() <= Now)
        {
            _Handler.UpdateTime();
        }
    }

    public override void OnTimerEnd() => _Handler.TransitionToNextState(LiveOpsStates.Available);
}
