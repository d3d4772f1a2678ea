using Engine.Assets;

namespace QVKit.StateMachine;

/// <summary>
/// An enum-keyed state machine whose states are assets. A transition always exits the current state and enters the
/// target, also when the target is the current state. Main thread only.
/// </summary>
/// <remarks>
/// The machine has no start operation: the owner seeds <see cref="_CurrentState"/> from <see cref="_States"/> (usually
/// from a persisted key) and enters it itself before the first transition.
/// </remarks>
public abstract class StateManager<EState>
    where EState : struct, Enum
{
    /// <summary>The machine's states, set in the asset.</summary>
    [Serialized]
    protected BaseState<EState>[] _states = [];

    /// <summary>The lookup table built by <see cref="Initialize"/>.</summary>
    protected Dictionary<EState, BaseState<EState>> _States = [];

    /// <summary>The state the machine is in; the owner may assign it directly.</summary>
    protected BaseState<EState>? _CurrentState;

    /// <summary>True while a transition runs; a nested transition's end clears it.</summary>
    protected bool _IsTransitioningState;

    public BaseState<EState>? CurrentState => _CurrentState;

    public bool IsTransitioningState => _IsTransitioningState;

    /// <summary>Builds the lookup table afresh; of two states with one key the later wins. The current state stays.</summary>
    public virtual void Initialize()
    {
        _States = new Dictionary<EState, BaseState<EState>>(_states.Length);
        foreach (var state in _states)
        {
            _States[state.State] = state;
        }
    }

    /// <summary>
    /// Exits the current state, then enters the state of <paramref name="key"/>. An unknown key or an unseeded machine
    /// is refused before anything runs; an error of the old state's exit leaves it current.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No state stands for <paramref name="key"/>.</exception>
    /// <exception cref="InvalidOperationException">No current state was seeded.</exception>
    public virtual void TransitionToState(EState key)
    {
        if (!_States.TryGetValue(key, out var next))
        {
            throw new KeyNotFoundException($"{GetType().Name} has no state for '{key}'; check the states listed in its asset.");
        }
        var current = _CurrentState
            ?? throw new InvalidOperationException($"{GetType().Name} has no current state; seed it before the first transition.");
        _IsTransitioningState = true;
        try
        {
            current.ExitState();
            _CurrentState = next;
            next.EnterState();
        }
        finally
        {
            _IsTransitioningState = false;
        }
    }
}
