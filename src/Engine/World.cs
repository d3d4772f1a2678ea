using Engine.Logging;

namespace Engine;

/// <summary>
/// Drives component lifecycles: Awake/OnEnable as objects activate, Start before the first update, the update and
/// late passes, and destruction at the end of the frame. A throwing callback is logged and the pass goes on.
/// </summary>
internal sealed class World
{
    // Only components that override a pass are walked by it; the rest cost nothing a frame.
    private readonly PassMembers _updaters = new(static c => c.UpdateSlot, static (c, slot) => c.UpdateSlot = slot);
    private readonly PassMembers _lateUpdaters = new(static c => c.LateUpdateSlot, static (c, slot) => c.LateUpdateSlot = slot);
    private readonly List<Component> _startQueue = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<Component> _deferred = [];
    private int _live;
    private int _batchDepth;
    private bool _restingAllowed = true;

    public event Action<SceneObject>? ObjectDestroyed;

    public event Action<Component, bool>? ComponentActivityChanged;

    /// <summary>Components enabled on active objects, whether or not they take a pass.</summary>
    public int LiveComponentCount => _live;

    /// <summary>Components that take the update pass, resting or not.</summary>
    public int UpdatingComponentCount => _updaters.Count;

    /// <summary>Components the update and late passes call now: those taking one, less the resting.</summary>
    public int AwakeComponentCount => _updaters.AwakeCount + _lateUpdaters.AwakeCount;

    public bool RestingAllowed
    {
        get => _restingAllowed;
        set
        {
            _restingAllowed = value;
            if (!value)
            {
                _updaters.WakeAll();
                _lateUpdaters.WakeAll();
            }
        }
    }

    /// <summary>Takes a live component out of its passes until woken; <paramref name="watched"/> changing wakes it.</summary>
    public void Rest(Component c, Transform? watched)
    {
        if (!c.EnabledCalled || c.IsDestroyed || !_restingAllowed)
        {
            return;
        }
        Unwatch(c);
        if (watched is not null)
        {
            watched.AddWaker(c);
            c.WakeWatch = watched;
        }
        if (!c.Resting)
        {
            c.Resting = true;
            _updaters.Refresh(c);
            _lateUpdaters.Refresh(c);
        }
    }

    public void Wake(Component c)
    {
        Unwatch(c);
        if (!c.Resting)
        {
            return;
        }
        c.Resting = false;
        _updaters.Refresh(c);
        _lateUpdaters.Refresh(c);
    }

    /// <summary>Runs work with Awake/OnEnable deferred until it ends, so a built tree wakes up whole.</summary>
    public void RunBatch(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        RunBatch(work, static w => w());
    }

    /// <summary>As <see cref="RunBatch(Action)"/>, the work given its state: no closure to make per call.</summary>
    public void RunBatch<T>(T state, Action<T> work)
    {
        _batchDepth++;
        try
        {
            work(state);
        }
        finally
        {
            _batchDepth--;
            if (_batchDepth == 0)
            {
                FlushDeferred();
            }
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (_batchDepth > 0)
        {
            _deferred.Add(component);
            return;
        }
        Activate(component);
    }

    public void OnActivityChanged(SceneObject obj, bool active)
    {
        var components = obj.Components;
        if (active && _batchDepth > 0)
        {
            // Only queued: no callback runs that could change the list, so no copy of it.
            for (var i = 0; i < components.Count; i++)
            {
                _deferred.Add(components[i]);
            }
            return;
        }
        foreach (var component in components.ToArray())
        {
            if (active)
            {
                if (_batchDepth > 0)
                {
                    _deferred.Add(component);
                }
                else
                {
                    Activate(component);
                }
            }
            else
            {
                Deactivate(component);
                Runtime.Current.Routines.StopAll(component);
            }
        }
    }

    public void OnComponentEnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            Activate(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    /// <summary>Update pass: pending Starts first, then every live component's Update.</summary>
    public void RunUpdate()
    {
        RunStarts();
        RunPass(_updaters, static c => c.CallUpdate(), "Update");
    }

    public void RunLateUpdate() => RunPass(_lateUpdaters, static c => c.CallLateUpdate(), "LateUpdate");

    /// <summary>Calls every started live component of the pass; ones enabled during it wait for the next frame.</summary>
    private static void RunPass(PassMembers members, Action<Component> call, string what)
    {
        var bound = members.BeginWalk();
        try
        {
            var slot = 0;
            while (members.NextAwake(ref slot, bound) is { } c)
            {
                if (!c.Started)
                {
                    continue;
                }
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.Name}'");
                }
            }
        }
        finally
        {
            members.EndWalk();
        }
    }

    public void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>End of frame: carries out every destruction requested during it, including ones requested meanwhile.</summary>
    public void FlushDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var subtree = new List<SceneObject>();
        Collect(obj, subtree);
        foreach (var o in subtree)
        {
            foreach (var c in o.Components.ToArray())
            {
                Deactivate(c);
            }
        }
        foreach (var o in subtree)
        {
            foreach (var c in o.Components.ToArray())
            {
                Runtime.Current.Routines.StopAll(c);
                if (c.Awoken)
                {
                    Invoke(c, static x => x.CallOnDestroy(), "OnDestroy");
                }
                // Left in the start and activation queues, which skip destroyed components.
                c.IsDestroyed = true;
            }
            o.MarkDestroyed();
        }
        if (obj.Transform.Parent is null)
        {
            obj.Scene.RemoveRoot(obj);
        }
        obj.Transform.DetachFromParentForDestroy();
        foreach (var o in subtree)
        {
            ObjectDestroyed?.Invoke(o);
        }
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        Deactivate(component);
        Runtime.Current.Routines.StopAll(component);
        if (component.Awoken)
        {
            Invoke(component, static x => x.CallOnDestroy(), "OnDestroy");
        }
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponentEntry(component);
    }

    private void FlushDeferred()
    {
        // Activation may add more components; take them in order until none are left.
        for (var i = 0; i < _deferred.Count; i++)
        {
            Activate(_deferred[i]);
        }
        _deferred.Clear();
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.CallAwake(), "Awake");
        }
        if (c.Enabled && !c.EnabledCalled && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed)
        {
            c.EnabledCalled = true;
            Invoke(c, static x => x.CallOnEnable(), "OnEnable");
            if (c.EnabledCalled)
            {
                _live++;
                // Enabling wakes: a component never comes back asleep.
                c.Resting = false;
                var passes = c.Passes;
                if ((passes & FramePasses.Update) != 0)
                {
                    _updaters.Add(c);
                }
                if ((passes & FramePasses.LateUpdate) != 0)
                {
                    _lateUpdaters.Add(c);
                }
                if (!c.Started)
                {
                    _startQueue.Add(c);
                }
                ComponentActivityChanged?.Invoke(c, true);
            }
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }
        c.EnabledCalled = false;
        _live--;
        Unwatch(c);
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        ComponentActivityChanged?.Invoke(c, false);
        Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        var batch = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var c in batch)
        {
            // One that is not active now starts when it is next enabled.
            if (c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }
            c.Started = true;
            Invoke(c, static x => x.CallStart(), "Start");
        }
    }

    private static void Unwatch(Component c)
    {
        if (c.WakeWatch is { } watched)
        {
            watched.RemoveWaker(c);
            c.WakeWatch = null;
        }
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }

    private static void Invoke(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{what} on '{c.Name}'");
        }
    }
}
