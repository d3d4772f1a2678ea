using Engine;

namespace Platform.Threading;

/// <summary>Awaits that resume on the game thread at a known point: the main-thread slot of a frame.</summary>
public static class MainThreadTasks
{
    /// <summary>
    /// Completes in the main-thread slot of the next frame (of a later frame than the one it is called in), so a
    /// loop that awaits it checks once per frame. Call on the game thread.
    /// </summary>
    public static Task NextFrame()
    {
        var runtime = Runtime.Current;
        var frame = runtime.Clock.FrameCount;
        var done = new TaskCompletionSource();
        void Check()
        {
            if (runtime.Clock.FrameCount > frame)
            {
                done.TrySetResult();
            }
            else
            {
                runtime.MainThread.Post(Check);
            }
        }
        runtime.MainThread.Post(Check);
        return done.Task;
    }

    /// <summary>Runs <paramref name="continuation"/> on the game thread, in a main-thread slot, once the task has finished.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        var queue = Runtime.Current.MainThread;
        task.ContinueWith(t => queue.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
