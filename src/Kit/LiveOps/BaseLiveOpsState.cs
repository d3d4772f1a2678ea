using QVKit.StateMachine;
using QVKit.Utils;

namespace QVKit.LiveOps;

/// <summary>
/// A state of a live event. A timed state sets <see cref="_StateEndTime"/> on entry and starts the event's state timer
/// with <see cref="Timer"/>, which fires <see cref="OnTimerEnd"/> on every tick at or after that moment until it leaves.
/// </summary>
public abstract class BaseLiveOpsState : BaseState<LiveOpsStates>
{
    /// <summary>When the state's timer fires (UTC).</summary>
    protected DateTime _StateEndTime;

    public DateTime StateEndTime => _StateEndTime;

    /// <summary>Sets the key (states made in code rather than read from an asset).</summary>
    public LiveOpsStates Key
    {
        init => _stateKey = value;
    }

    public override void UpdateState()
    {
    }

    /// <summary>Keeps the event's handler, typed as the event's own interface.</summary>
    public abstract void Initialize(IBaseLiveOps handler);

    public abstract void PopupShown();

    public abstract bool CanShowPopup();

    public virtual void Timer()
    {
        if (TimeUtility.TimeUtcNow >= _StateEndTime)
        {
            OnTimerEnd();
        }
    }

    public virtual void OnTimerEnd()
    {
    }
}
