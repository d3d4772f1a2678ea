namespace Engine.Threading;

/// <summary>
/// The game thread's synchronisation context: continuations of awaits posted to it resume in the main-thread slot of
/// the next frame, on the game thread.
/// </summary>
public sealed class GameSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;
    private readonly int _gameThreadId;

    public GameSynchronizationContext(MainThreadQueue queue, int gameThreadId)
    {
        _queue = queue;
        _gameThreadId = gameThreadId;
    }

    public bool IsGameThread => Environment.CurrentManagedThreadId == _gameThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state)
    {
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
