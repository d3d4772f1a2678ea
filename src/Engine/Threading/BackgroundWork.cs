namespace Engine.Threading;

/// <summary>
/// Work off the game thread that the game waits for (web requests, start-up checks), counted while it runs, so a
/// host without a window can hold the next frame until it has come back, as real time lets it come back in a window;
/// then a given frame shows the same state on every run. The count drops only after the work's own continuations
/// (a game-thread await posts its resumption) have run.
/// </summary>
/// <remarks>
/// Such a host also turns on <see cref="DefersResults"/>: a result is then not handed over on the thread where it came
/// back but at the host's fixed point of the frame (<see cref="WaitAndHandOver"/>), so nothing that awaits it can find
/// it done sooner, however soon it came back. Work off the game thread must therefore await counted work, never wait
/// on it.
/// </remarks>
public sealed class BackgroundWork
{
    private readonly object _sync = new();
    private readonly List<Action> _results = [];
    private int _inFlight;
    private bool _defers;

    /// <summary>Whether results wait for <see cref="WaitAndHandOver"/>; turned off, those waiting are handed over at once.</summary>
    public bool DefersResults
    {
        get
        {
            lock (_sync)
            {
                return _defers;
            }
        }
        set
        {
            Action[] waiting;
            lock (_sync)
            {
                _defers = value;
                if (value || _results.Count == 0)
                {
                    return;
                }
                waiting = [.. _results];
                _results.Clear();
            }
            foreach (var hand in waiting)
            {
                hand();
            }
        }
    }

    /// <summary>Operations started and not yet handed back.</summary>
    public int InFlight
    {
        get
        {
            lock (_sync)
            {
                return _inFlight;
            }
        }
    }

    /// <summary>Any thread: counts <paramref name="work"/> until it and what awaits the returned task have resumed.</summary>
    public Task<T> Track<T>(Task<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        // Done already: as it is, unless results wait for the host (it may have come back a moment ago on another thread).
        if (work.IsCompleted && !DefersResults)
        {
            return work;
        }
        Begin();
        var handed = new TaskCompletionSource<T>();
        work.ContinueWith(t =>
        {
            try
            {
                if (!Defer(() => Hand(t, handed)))
                {
                    Hand(t, handed);
                }
            }
            finally
            {
                End();
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return handed.Task;
    }

    private bool Defer(Action hand)
    {
        lock (_sync)
        {
            if (_defers)
            {
                _results.Add(hand);
            }
            return _defers;
        }
    }

    private static void Hand<T>(Task<T> done, TaskCompletionSource<T> handed)
    {
        if (done.IsCanceled)
        {
            handed.TrySetCanceled();
        }
        else if (done.Exception is { } failure)
        {
            handed.TrySetException(failure.InnerExceptions);
        }
        else
        {
            handed.TrySetResult(done.GetAwaiter().GetResult());
        }
    }

    /// <summary>
    /// Host, on the game thread at its fixed point of the frame: until nothing is in flight, hands over each result as
    /// it comes back (counted work that awaits other counted work needs that one's result to finish); a continuation
    /// that does not ask for the game thread runs here, so what it starts is counted before the wait ends, and an
    /// await that resumes on the game thread does so in this frame's main-thread slot. False when the time-out
    /// passed with work in flight.
    /// </summary>
    public bool WaitAndHandOver(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (true)
        {
            Action[] results;
            lock (_sync)
            {
                while (_inFlight > 0 && _results.Count == 0)
                {
                    var left = deadline - Environment.TickCount64;
                    if (left <= 0)
                    {
                        return false;
                    }
                    Monitor.Wait(_sync, TimeSpan.FromMilliseconds(left));
                }
                if (_results.Count == 0)
                {
                    return true;
                }
                results = [.. _results];
                _results.Clear();
            }
            // Without the game thread's context here, a continuation that does not ask for it runs inline and a game-thread
            // await posts its resumption to the coming slot (with the context, the first would be sent to the thread pool).
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try
            {
                foreach (var hand in results)
                {
                    hand();
                }
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }
    }

    /// <summary>Any thread: as <see cref="Track{T}(Task{T})"/>, for work without a result.</summary>
    public Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return work.IsCompleted && !DefersResults ? work : Track(work.ContinueWith(static t =>
        {
            t.GetAwaiter().GetResult();
            return true;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));
    }

    /// <summary>Counts the work on <paramref name="background"/> when there is one; else hands the work back as it is.</summary>
    public static Task<T> TrackOn<T>(BackgroundWork? background, Task<T> work) => background is null ? work : background.Track(work);

    /// <summary>Host only, between frames: waits until nothing is in flight or the time-out passes; false on time-out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        lock (_sync)
        {
            var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            while (_inFlight > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }
                Monitor.Wait(_sync, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    private void Begin()
    {
        lock (_sync)
        {
            _inFlight++;
        }
    }

    private void End()
    {
        lock (_sync)
        {
            _inFlight--;
            Monitor.PulseAll(_sync);
        }
    }
}
