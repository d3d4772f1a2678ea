namespace QVKit.StateMachine;

/// <summary>A state of a <see cref="StateManager{EState}"/>; states are configuration assets that live for the process.</summary>
public abstract class BaseState
{
    /// <summary>An end time a state may carry (epoch seconds); the machine itself never reads it.</summary>
    public int EndTimeStamp { get; set; }

    public abstract void EnterState();

    public abstract void ExitState();

    /// <summary>Never called by the machine; owners call it when the state should refresh.</summary>
    public abstract void UpdateState();
}
