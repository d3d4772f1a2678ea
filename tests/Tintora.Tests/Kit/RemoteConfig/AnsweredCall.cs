namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>
/// A call the game awaits that a pool thread answers. The game's task completes with its continuations run inline, and
/// only then is the call marked answered: a frame stepped after <see cref="WaitAnswered"/> finds the game's resumption
/// already posted to its thread. Waiting on the inner task alone let a frame run between the answer and that post, and
/// on a busy machine enough frames of the game's clock ran there to pass the loading time-out.
/// </summary>
public sealed class AnsweredCall<T>
{
    // Inline continuations on purpose: the game's await posts its resumption before the call counts as answered.
    private readonly TaskCompletionSource<T> _result = new();
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AnsweredCall(Task<T> inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        inner.ContinueWith(Complete, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>What the game awaits.</summary>
    public Task<T> Task => _result.Task;

    public bool IsAnswered => _answered.Task.IsCompleted;

    /// <summary>Blocks until the call is answered and the game's resumption posted; false past <paramref name="limit"/>.</summary>
    public bool WaitAnswered(TimeSpan limit) => IsAnswered || ((IAsyncResult)_answered.Task).AsyncWaitHandle.WaitOne(limit);

    private void Complete(Task<T> inner)
    {
        if (inner.IsFaulted)
        {
            _result.TrySetException(inner.Exception!.InnerExceptions);
        }
        else if (inner.IsCanceled)
        {
            _result.TrySetCanceled();
        }
        else
        {
            _result.TrySetResult(inner.GetAwaiter().GetResult());
        }
        _answered.TrySetResult();
    }
}
