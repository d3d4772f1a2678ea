using Engine.Logging;

namespace Engine.Threading;

/// <summary>
/// Work handed to the game thread from anywhere. <see cref="Post"/> may be called from any thread; the queue is
/// drained once a frame in the main-thread slot. Work posted while draining runs in the next frame.
/// </summary>
/// <remarks>
/// A host that counts time, not frames, turns on <see cref="HoldsWorkerPosts"/>: work posted from other threads then
/// waits for <see cref="ReleaseHeld"/>, which the host calls at one fixed point of each frame once the background
/// work in flight has come back. An answer then resumes in the same frame on every run, wherever in the frame it
/// arrived; without the hold one that arrives while a frame runs resumes in that frame's drain or the next one's.
/// </remarks>
public sealed class MainThreadQueue
{
    private readonly object _sync = new();
    private List<Action> _pending = [];
    private List<Action> _draining = [];
    private readonly List<Action> _held = [];
    private bool _holding;
    private int _gameThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Work queued for a drain, held work included.</summary>
    public int PendingCount
    {
        get
        {
            lock (_sync)
            {
                return _pending.Count + _held.Count;
            }
        }
    }

    /// <summary>Whether work posted from other threads waits for <see cref="ReleaseHeld"/>; turned off, held work is released.</summary>
    public bool HoldsWorkerPosts
    {
        get
        {
            lock (_sync)
            {
                return _holding;
            }
        }
        set
        {
            lock (_sync)
            {
                _holding = value;
                if (!value)
                {
                    ReleaseLocked();
                }
            }
        }
    }

    /// <summary>The thread whose posts are never held (the runtime sets it to its game thread).</summary>
    internal int GameThreadId
    {
        set
        {
            lock (_sync)
            {
                _gameThreadId = value;
            }
        }
    }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_sync)
        {
            (_holding && Environment.CurrentManagedThreadId != _gameThreadId ? _held : _pending).Add(work);
        }
    }

    /// <summary>Any thread: queues for the next drain, never held (a caller that waits until the work has run).</summary>
    internal void PostUnheld(Action work)
    {
        lock (_sync)
        {
            _pending.Add(work);
        }
    }

    /// <summary>Host, at its fixed point of the frame: the held work joins the work the next drain runs, in the order it was posted.</summary>
    public void ReleaseHeld()
    {
        lock (_sync)
        {
            ReleaseLocked();
        }
    }

    private void ReleaseLocked()
    {
        _pending.AddRange(_held);
        _held.Clear();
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
