using QVKit.DB;
using QVKit.Subscriptions;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The player's persisted star total with its working copy and listener set, as both star modes keep it. Every change
/// sets the working copy, writes it through and tells every listener. Main thread.
/// </summary>
public sealed class StarTotal
{
    private readonly Func<DBInt> _store;
    private int _stars;

    public StarTotal(Func<DBInt> store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    public StateSubscription<IStarsUpdated> Listeners { get; } = new();

    /// <summary>The persisted total.</summary>
    public int Persisted => _store().Value;

    /// <summary>The working copy every change starts from.</summary>
    public int Working => _stars;

    /// <summary>Module initialisation: the working copy is read from the store and the listeners are dropped.</summary>
    public void Initialize()
    {
        Listeners.ClearAll();
        _stars = _store().Value;
    }

    public void Add(int stars) => Set(_stars + stars);

    public void Deduct(int stars) => Set(_stars - stars);

    public void DeductAll() => Set(0);

    private void Set(int stars)
    {
        _stars = stars;
        _store().SetValue(stars);
        Listeners.RefreshSubscribers();
        foreach (var listener in Listeners.Subscribers)
        {
            listener.OnStarsUpdated();
        }
    }
}
