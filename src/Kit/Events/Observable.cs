using QVKit.Logging;

namespace QVKit.Events;

/// <summary>
/// An event of the bus without payload. Observers are kept once each (equal delegates, same target and method, are
/// one observer) and called in the order they were added. Main thread only.
/// </summary>
/// <remarks>
/// Firing walks the live observer set, so adding or removing an observer of an event while it fires is refused with
/// an <see cref="InvalidOperationException"/> that leaves the set unchanged and reaches the sender. An observer that
/// throws ends the firing; the error reaches the sender.
/// </remarks>
public class Observable
{
    private readonly HashSet<Action> _actions = [];
    private readonly ObserverType _observerType;
    private int _firing;

    public Observable(ObserverType observerType = ObserverType.Default)
    {
        _observerType = observerType;
    }

    /// <summary>The kind of observer the typed operators accept, fixed when the event is made.</summary>
    public ObserverType ObserverType => _observerType;

    public static Observable operator +(Observable observable, Action handler)
    {
        observable.AddObserver(handler);
        return observable;
    }

    public static Observable operator -(Observable observable, Action handler)
    {
        observable.RemoveObserver(handler);
        return observable;
    }

    public void AddObserver(Action handler) => Change(_actions, handler, add: true);

    public void RemoveObserver(Action handler) => Change(_actions, handler, add: false);

    public void Fire()
    {
        BeginFiring();
        try
        {
            foreach (var action in _actions)
            {
                action();
            }
        }
        finally
        {
            EndFiring();
        }
    }

    /// <summary>True when <paramref name="kind"/> is this event's kind; otherwise logs the kind warning and returns false.</summary>
    public bool Validate(ObserverType kind)
    {
        if (kind == _observerType)
        {
            return true;
        }
        LogSystem.Log(LogType.Warning,
            $"<color=red>ERROR: </color> Registering/Un-Registering Invalid Observer of type '{kind}', type must be '{_observerType}'");
        return false;
    }

    private protected void BeginFiring() => _firing++;

    private protected void EndFiring() => _firing--;

    private protected void Change<THandler>(HashSet<THandler> observers, THandler handler, bool add)
        where THandler : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_firing > 0)
        {
            throw new InvalidOperationException(
                $"An observer of this event was {(add ? "added" : "removed")} while the event fires; change observers outside its firing.");
        }
        if (add)
        {
            observers.Add(handler);
        }
        else
        {
            observers.Remove(handler);
        }
    }
}
