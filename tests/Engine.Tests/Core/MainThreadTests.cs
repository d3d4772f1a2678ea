/*
 * Drives the runtime's main-thread queue through a TestHost and checks when, where and in what
 * order queued work runs. Each test posts work or completes a task first, then steps the host on
 * its own thread, and reads the results after that. xUnit creates a new instance for each test, so
 * every test gets its own host and Dispose closes it.
 */
using Engine.Threading;
using Testing;

namespace Engine.Tests.Core;

/// <summary>
/// Time and SceneObject are reached statically, so the classes that drive a runtime share one xUnit
/// collection, which stops them running in parallel with each other.
/// </summary>
[Collection("Runtime")]
public sealed class MainThreadTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_await_resumes_on_the_game_thread_in_the_main_thread_slot()
    {
        var journal = new List<string>();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Journal = journal;
        var gameThread = Environment.CurrentManagedThreadId;
        // Without this option SetResult could run continuations inline on the completing thread.
        var worker = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int resumedOn = -1;

        async Task Flow()
        {
            journal.Add("before-await");
            var value = await worker.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            journal.Add($"resumed:{value}@{Time.FrameCount}");
        }

        _host.Step();
        var flow = Flow();
        var completer = new Thread(() => worker.SetResult(7));
        completer.Start();
        // Joining guarantees that the result is set before the next step begins.
        completer.Join();
        // Drops "before-await" and the first frame's entries, leaving just the second step to
        // compare.
        journal.Clear();
        _host.Step();

        Assert.True(flow.IsCompleted);
        Assert.Equal(gameThread, resumedOn);
        var frame = _host.Clock.FrameCount;
        Assert.Equal([$"update@{frame}", $"late@{frame}", $"resumed:7@{frame}"], journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_drain_goes_on()
    {
        using var log = new LogCapture();
        var ran = new List<int>();
        var queue = _host.Runtime.MainThread;
        queue.Post(() => ran.Add(1));
        queue.Post(() => throw new InvalidOperationException("worker callback failed"));
        queue.Post(() => ran.Add(3));
        _host.Step();
        Assert.Equal([1, 3], ran);
        Assert.Contains(log.Errors, e => e.Contains("worker callback failed"));
    }

    [Fact]
    public void Work_posted_from_many_threads_all_runs_on_the_game_thread()
    {
        var queue = _host.Runtime.MainThread;
        var threads = new List<int>();
        // The plain list needs no lock as long as the callbacks run one after another on the game
        // thread; the posting threads never touch it.
        Parallel.For(0, 200, _ => queue.Post(() => threads.Add(Environment.CurrentManagedThreadId)));
        _host.Step();
        Assert.Equal(200, threads.Count);
        Assert.All(threads, t => Assert.Equal(_host.Runtime.GameThreadId, t));
    }

    [Fact]
    public void Work_posted_while_draining_runs_next_frame()
    {
        var frames = new List<long>();
        var queue = _host.Runtime.MainThread;
        queue.Post(() =>
        {
            frames.Add(Time.FrameCount);
            // Posted from inside the drain in frame 1, so it waits for the drain of frame 2.
            queue.Post(() => frames.Add(Time.FrameCount));
        });
        _host.RunFrames(2);
        Assert.Equal([1L, 2L], frames);
    }

    private sealed class Probe : Component
    {
        public List<string> Journal { get; set; } = [];

        protected override void Update() => Journal.Add($"update@{Time.FrameCount}");

        protected override void LateUpdate() => Journal.Add($"late@{Time.FrameCount}");
    }
}
