#if DEBUG
using QVKit.Utils;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's states: each keeps the event as its handler.</summary>
public abstract class PoolPartyState : BaseLiveOpsState
{
    protected PoolPartySystem? Handler { get; private set; }

    protected PoolPartySystem Event => Handler ?? throw new InvalidOperationException("[PoolParty] The state has no handler yet.");

    public bool WasPopupShown { get; private set; }

    public override void Initialize(IBaseLiveOps handler) => Handler = (PoolPartySystem)handler;

    public override void PopupShown() => WasPopupShown = true;

    public override bool CanShowPopup() => !WasPopupShown;

    public override void EnterState() => WasPopupShown = false;

    public override void ExitState()
    {
    }
}

/// <summary>Locked or between rounds, untimed: once the event is open the next round is offered.</summary>
public sealed class PoolPartyUnavailableState : PoolPartyState
{
    public PoolPartyUnavailableState() => Key = LiveOpsStates.Unavailable;

    public override void EnterState()
    {
        base.EnterState();
        if (Event.CanParticipate())
        {
            Event.TransitionToNextState(Event.JoinsAtOnce ? LiveOpsStates.InProgress : LiveOpsStates.Available);
        }
    }
}

/// <summary>A round is offered, untimed: the join popup shows once; joining starts the round.</summary>
public sealed class PoolPartyAvailableState : PoolPartyState
{
    public PoolPartyAvailableState() => Key = LiveOpsStates.Available;

    public override void EnterState()
    {
        base.EnterState();
        Event.EventAvailable();
    }
}

/// <summary>A round, timed: it ends at the window's end and moves to <see cref="LiveOpsStates.Finish"/>.</summary>
public sealed class PoolPartyInProgressState : PoolPartyState
{
    public PoolPartyInProgressState() => Key = LiveOpsStates.InProgress;

    public override void EnterState()
    {
        base.EnterState();
        _StateEndTime = Event.EnsureWindow();
        Event.StartStateTimer(Timer);
    }

    public override void ExitState() => Event.StopStateTimer();

    public override void OnTimerEnd() => Event.TransitionToNextState(LiveOpsStates.Finish);
}

/// <summary>The round is over, untimed: the finish popup shows once; closing it pays and opens the next round.</summary>
public sealed class PoolPartyFinishState : PoolPartyState
{
    public PoolPartyFinishState() => Key = LiveOpsStates.Finish;

    public override void EnterState()
    {
        base.EnterState();
        Event.EventFinished();
    }
}
#endif
