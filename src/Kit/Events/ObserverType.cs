namespace QVKit.Events;

/// <summary>Which kind of observer an event takes through its + and - operators.</summary>
public enum ObserverType
{
    Default = 0,
    Callback = 1,
    Parameter = 2,
    CallbackAndParameter = 3,
}
