/*
 * Queues actions on the dispatcher from a worker thread and runs them with a single frame of the
 * test host, to show that one failing action does not stop the queue.
 */
using QVKit.Publisher;
using Testing;

namespace Tintora.Tests.Kit.Publisher;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void A_throwing_action_is_logged_and_the_actions_after_it_and_those_queued_meanwhile_still_run()
    {
        using var host = new TestHost();
        using var log = new LogCapture();
        var dispatcher = MainThreadDispatcher.Instance;
        var ran = new List<string>();
        var worker = new Thread(() =>
        {
            dispatcher.ExecuteInMainThread(() => throw new InvalidOperationException("boom"));
            dispatcher.ExecuteInMainThread(() =>
            {
                ran.Add("second");
                dispatcher.ExecuteInMainThread(() => ran.Add("queued meanwhile"));
            });
        });
        worker.Start();
        // Joining the worker ensures that both actions are queued before the frame runs, and in
        // this order.
        worker.Join();

        // One frame must be enough even for the action queued while the queue is being run.
        host.RunFrames(1);

        Assert.Equal(["second", "queued meanwhile"], ran);
        Assert.Contains(log.Errors, e => e.StartsWith("[MainThreadDispatcher]: Queued action threw an exception: ", StringComparison.Ordinal) && e.Contains("boom"));
    }
}
