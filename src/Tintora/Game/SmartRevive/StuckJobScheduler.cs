namespace Tintora.SmartRevive;

/// <summary>
/// Where the stuck checker's searches run. The returned task completes when the work has run; the checker awaits it
/// on the main thread, so its result is handled there.
/// </summary>
public interface IStuckJobScheduler
{
    Task Run(Action work);
}

/// <summary>The game's: a thread-pool task.</summary>
public sealed class ThreadPoolStuckJobScheduler : IStuckJobScheduler
{
    public static ThreadPoolStuckJobScheduler Instance { get; } = new();

    public Task Run(Action work) => Task.Run(work);
}

/// <summary>Runs the work at once on the calling thread (a platform without worker threads).</summary>
public sealed class InlineStuckJobScheduler : IStuckJobScheduler
{
    public static InlineStuckJobScheduler Instance { get; } = new();

    public Task Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        work();
        return Task.CompletedTask;
    }
}
