using Engine.Assets;

namespace QVKit.StateMachine;

/// <summary>A state that stands for one key of its machine's enumeration.</summary>
public abstract class BaseState<TState> : BaseState
    where TState : struct, Enum
{
    /// <summary>The key this state stands for; set in the asset.</summary>
    [Serialized]
    protected TState _stateKey;

    public TState State => _stateKey;
}
