namespace QVKit.Subscriptions;

/// <summary>
/// A listener set: the kit's fan-out for notifications that are not system calls. Owners notify by calling
/// <see cref="RefreshSubscribers"/> and then walking <see cref="Subscribers"/>, a snapshot of the members.
/// </summary>
/// <remarks>
/// The snapshot is rebuilt only after the membership changed, so a dispatch in progress never sees a listener join
/// or leave (one that leaves before it is reached is still notified; one that joins is first notified by the next
/// dispatch), and a dispatch with no change since the last one allocates nothing. A new snapshot is a new array, so a
/// dispatch nested inside another keeps the outer walk intact. Members are compared by identity. Main thread only;
/// a listener that throws ends the dispatch and the error reaches whoever dispatched.
/// </remarks>
public class StateSubscription<T>
    where T : class, IStateSubscription
{
    private readonly HashSet<T> _subscribers = new(ReferenceEqualityComparer.Instance);
    private T[] _subscribersCopy = [];
    private bool _isDirty = true;

    /// <summary>
    /// The snapshot as it stands; reading it does not refresh it. A span, so that walking it allocates nothing; a later
    /// refresh makes a new snapshot and leaves this one as it was.
    /// </summary>
    public ReadOnlySpan<T> Subscribers => _subscribersCopy;

    /// <summary>Adds a listener; subscribing a member again changes nothing.</summary>
    public virtual void Subscribe(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_subscribers.Add(listener))
        {
            _isDirty = true;
        }
    }

    /// <summary>Removes a listener; removing a non-member changes nothing.</summary>
    public virtual void UnSubscribe(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_subscribers.Remove(listener))
        {
            _isDirty = true;
        }
    }

    /// <summary>
    /// Empties members and snapshot. With no members it does nothing at all: a snapshot left over from before is then
    /// emptied by the next refresh, as the removals left the set dirty. Owners call it when they (re)initialise.
    /// </summary>
    public void ClearAll()
    {
        if (_subscribers.Count == 0)
        {
            return;
        }
        _subscribers.Clear();
        _subscribersCopy = [];
        _isDirty = false;
    }

    /// <summary>Rebuilds the snapshot from the members, in their enumeration order, when they changed.</summary>
    public void RefreshSubscribers()
    {
        if (!_isDirty)
        {
            return;
        }
        _subscribersCopy = _subscribers.Count == 0 ? [] : [.. _subscribers];
        _isDirty = false;
    }
}
