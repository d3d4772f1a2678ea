namespace QVKit.LiveOps;

/// <summary>The face a live event shows its states.</summary>
public interface IBaseLiveOps
{
    bool IsUnlocked();

    bool CanParticipate();

    /// <summary>Runs <paramref name="timer"/> at once and then on every one-second tick until <see cref="StopStateTimer"/>.</summary>
    void StartStateTimer(Action timer);

    void StopStateTimer();

    void TransitionToNextState(LiveOpsStates state);

    /// <summary>Clears the event's progress before it runs again.</summary>
    void Reset();

    /// <summary>The event is over for the player.</summary>
    void EventFinished();

    /// <summary>The event became available.</summary>
    void EventAvailable();

    BaseLiveOpsConfigs GetLiveOpsConfigs();

    DateTime GetStartTime();

    DateTime GetEndTime();
}
