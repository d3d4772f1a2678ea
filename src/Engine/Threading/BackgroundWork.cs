namespace Engine.Threading;

/// <summary>
/// Work off the game thread that the game waits for (web requests, start-up checks), counted while it runs, so a
/// host without a window can hold the next frame until it has come back, as real time lets it come back in a window;
/// then a given frame shows the same state on every run. The count drops only after the work's own continuations
/// (a game-thread await posts its resumption) have run.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _sync = new();
    private int _inFlight;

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
        if (work.IsCompleted)
        {
            return work;
        }
        Begin();
        var handed = new TaskCompletionSource<T>();
        work.ContinueWith(t =>
        {
            try
            {
                if (t.IsCanceled)
                {
                    handed.TrySetCanceled();
                }
                else if (t.Exception is { } failure)
                {
                    handed.TrySetException(failure.InnerExceptions);
                }
                else
                {
                    handed.TrySetResult(t.GetAwaiter().GetResult());
                }
            }
            finally
            {
                End();
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return handed.Task;
    }

    /// <summary>Any thread: as <see cref="Track{T}(Task{T})"/>, for work without a result.</summary>
    public Task Track(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return work.IsCompleted ? work : Track(work.ContinueWith(static t =>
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
