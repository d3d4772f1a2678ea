/*
 * Answers a call with the return value of one observer, keeping its functions in a set of its own
 * beside the parameterless observers it inherits. Adding, removing and firing go through the base
 * class's helpers, so both sets share one firing counter: while either kind fires, changes to both
 * are refused.
 */
namespace QVKit.Events;

/// <summary>An event that asks a question: the first observer answers it.</summary>
public class Observable<TParameter, TReturn> : Observable
{
    private readonly HashSet<Func<TParameter, TReturn>> _actions = [];

    public Observable(ObserverType observerType = ObserverType.Default)
        : base(observerType)
    {
    }

    public static Observable<TParameter, TReturn> operator +(Observable<TParameter, TReturn> observable,
        Func<TParameter, TReturn> handler)
    {
        observable.AddObserver(handler);
        return observable;
    }

    public static Observable<TParameter, TReturn> operator -(Observable<TParameter, TReturn> observable,
        Func<TParameter, TReturn> handler)
    {
        observable.RemoveObserver(handler);
        return observable;
    }

    public void AddObserver(Func<TParameter, TReturn> handler) => Change(_actions, handler, add: true);

    public void RemoveObserver(Func<TParameter, TReturn> handler) => Change(_actions, handler, add: false);

    /// <summary>Asks the first observer; the default of TReturn when there is none.</summary>
    public TReturn Fire(TParameter parameter)
    {
        BeginFiring();
        try
        {
            // The return inside the loop ends it after one observer, and an empty set falls
            // through to the default. The finally block lowers the counter on either path, and
            // when the observer throws.
            foreach (var function in _actions)
            {
                return function(parameter);
            }
            return default!;
        }
        finally
        {
            EndFiring();
        }
    }
}
