namespace QVKit.Events;

/// <summary>
/// An event with a payload. Parameter observers receive the payload of <see cref="Fire(T)"/>; callback observers
/// answer <see cref="Fire()"/>, of which only the first is asked.
/// </summary>
public class Observable<T> : Observable
{
    private readonly HashSet<Func<T>> _functions = [];
    private readonly HashSet<Action<T>> _actions = [];

    public Observable(ObserverType observerType = ObserverType.Default)
        : base(observerType)
    {
    }

    /// <summary>Adds a parameter observer, only on an event of kind <see cref="ObserverType.Parameter"/>.</summary>
    public static Observable<T> operator +(Observable<T> observable, Action<T> handler) =>
        observable.Offer(ObserverType.Parameter, observable._actions, handler, add: true);

    public static Observable<T> operator -(Observable<T> observable, Action<T> handler) =>
        observable.Offer(ObserverType.Parameter, observable._actions, handler, add: false);

    /// <summary>Adds a callback observer, only on an event of kind <see cref="ObserverType.Callback"/>.</summary>
    public static Observable<T> operator +(Observable<T> observable, Func<T> handler) =>
        observable.Offer(ObserverType.Callback, observable._functions, handler, add: true);

    public static Observable<T> operator -(Observable<T> observable, Func<T> handler) =>
        observable.Offer(ObserverType.Callback, observable._functions, handler, add: false);

    public void AddObserver(Action<T> handler) => Change(_actions, handler, add: true);

    public void RemoveObserver(Action<T> handler) => Change(_actions, handler, add: false);

    public void AddObserver(Func<T> handler) => Change(_functions, handler, add: true);

    public void RemoveObserver(Func<T> handler) => Change(_functions, handler, add: false);

    /// <summary>Calls every parameter observer with the payload.</summary>
    public void Fire(T payload)
    {
        BeginFiring();
        try
        {
            foreach (var action in _actions)
            {
                action(payload);
            }
        }
        finally
        {
            EndFiring();
        }
    }

    /// <summary>Asks the first callback observer and returns its answer; the default of T when there is none.</summary>
    public new T Fire()
    {
        BeginFiring();
        try
        {
            foreach (var function in _functions)
            {
                return function();
            }
            return default!;
        }
        finally
        {
            EndFiring();
        }
    }

    /// <summary>The operators' path: a change only when the event takes this kind of observer (else the kind warning).</summary>
    private Observable<T> Offer<THandler>(ObserverType kind, HashSet<THandler> observers, THandler handler, bool add)
        where THandler : Delegate
    {
        if (Validate(kind))
        {
            Change(observers, handler, add);
        }
        return this;
    }
}
