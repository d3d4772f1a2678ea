namespace Engine.Threading;

/// <summary>
/// The game thread's synchronisation context: continuations of awaits posted to it resume in the main-thread slot of
/// the next frame, on the game thread.
/// </summary>
public sealed class GameSynchronizationContext : SynchronizationContext
{
    // The default context: posts go to the thread pool, sends run inline.
    private static readonly SynchronizationContext _threadPool = new();

    private readonly MainThreadQueue _queue;
    private readonly int _gameThreadId;

    public GameSynchronizationContext(MainThreadQueue queue, int gameThreadId)
    {
        _queue = queue;
        _gameThreadId = gameThreadId;
    }

    private volatile bool _closed;
    private SynchronizationContext? _fallback;

    public bool IsGameThread => Environment.CurrentManagedThreadId == _gameThreadId;

    /// <summary>Whether its runtime has gone: nothing drains the queue any more.</summary>
    public bool IsClosed => _closed;

    /// <summary>Where work goes once closed: the first context down the chain of replaced ones still alive (null: the thread pool).</summary>
    public SynchronizationContext? LiveFallback
    {
        get
        {
            var next = _fallback;
            while (next is GameSynchronizationContext { IsClosed: true } closed)
            {
                next = closed._fallback;
            }
            return next;
        }
    }

    /// <summary>Where a closed context hands work: the live fallback, else the default context.</summary>
    private SynchronizationContext Handover => LiveFallback ?? _threadPool;

    /// <summary>The runtime is gone: from now on work is handed to <paramref name="fallback"/> (the context this one replaced).</summary>
    public void Close(SynchronizationContext? fallback)
    {
        _fallback = ReferenceEquals(fallback, this) ? null : fallback;
        _closed = true;
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (_closed)
        {
            Handover.Post(d, state);
            return;
        }
        _queue.Post(() => d(state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_closed)
        {
            // No game thread to wait for any more.
            Handover.Send(d, state);
            return;
        }
        if (IsGameThread)
        {
            d(state);
            return;
        }
        // Waiting here is the point of Send; it is only ever called from worker threads.
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        // Never held: the caller waits for it, and a host holding frames for the caller's work would wait for ever.
        _queue.PostUnheld(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the game thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}
