using Engine.Assets;
using QVKit.DB;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>
/// Between windows: the next window is found once per visit, the remote tier list committed, and at the next
/// announcement (or window) the journey moves on; a disabled journey stops here.
/// </summary>
public sealed class JourneyOfferCoolDownState : JourneyOfferState
{
    [Serialized]
    private DBBool? _dbIsStartTimeUpdated;

    public JourneyOfferCoolDownState() => Key = LiveOpsStates.CoolDown;

    private DBBool StartTimeUpdatedDB => _dbIsStartTimeUpdated ??= new DBBool("JourneyOfferCoolDownStartTimeUpdated", DBCollection.UserState);

    public override void Initialize(IBaseLiveOps handler)
    {
        base.Initialize(handler);
        StartTimeUpdatedDB.Refresh();
    }

    public override void EnterState()
    {
        if (!StartTimeUpdatedDB.Value)
        {
            _Handler.UpdateTime();
            StartTimeUpdatedDB.SetValue(true);
        }
        else if (_Handler.GetStartTime() <= Now && !_Handler.CanStartJourneyOffer())
        {
            _Handler.UpdateTime();
        }
        _Handler.OnCycleCompleted();
        if (!_Handler.IsEnabled)
        {
            _Handler.TransitionToNextState(LiveOpsStates.Disabled);
            return;
        }
        _StateEndTime = _Handler.GetPreStateStartTime();
        // Armed also when the end has passed: the first run decides at once, and the timer asks again if it waits.
        Arm();
    }

    public override void ExitState()
    {
        StartTimeUpdatedDB.SetValue(false);
        _Handler.StopStateTimer();
    }

    public override void OnTimerEnd()
    {
        if (Now < _Handler.GetStartTime())
        {
            _Handler.TransitionToNextState(LiveOpsStates.PreState);
            return;
        }
        if (_Handler.CanStartJourneyOffer())
        {
            _Handler.TransitionToNextState(LiveOpsStates.Available);
            return;
        }
        _Handler.UpdateTime();
        _StateEndTime = _Handler.GetPreStateStartTime();
        if (Now < _StateEndTime)
        {
            _Handler.StopStateTimer();
            Arm();
        }
    }
}
