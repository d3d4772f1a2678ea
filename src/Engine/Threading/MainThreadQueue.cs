using Engine.Logging;

namespace Engine.Threading;

/// <summary>
/// Work handed to the game thread from anywhere. <see cref="Post"/> may be called from any thread; the queue is
/// drained once a frame in the main-thread slot. Work posted while draining runs in the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _sync = new();
    private List<Action> _pending = [];
    private List<Action> _draining = [];

    public int PendingCount
    {
        get
        {
            lock (_sync)
            {
                return _pending.Count;
            }
        }
    }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_sync)
        {
            _pending.Add(work);
        }
    }

    /// <summary>Runs what was queued before this call; a throwing item is logged and the rest still run.</summary>
    internal void Drain()
    {
        lock (_sync)
        {
            (_pending, _draining) = (_draining, _pending);
        }
        try
        {
            foreach (var work in _draining)
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Main-thread callback");
                }
            }
        }
        finally
        {
            _draining.Clear();
        }
    }
}
