using Engine.Hosting;
using Testing;

namespace Engine.Tests.Core;

/// <summary>
/// A run without a window counts time, not frames: background work started in a frame resumes on the game thread in
/// the next frame, whether its answer comes back before that frame's main-thread slot, or even before the game thread
/// awaits it, or only after the frame has ended, and with the requests it sets off in turn off the game thread.
/// </summary>
[Collection("Runtime")]
public sealed class HeadlessFrameTests : IDisposable
{
    private const int AskFrame = 3;

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Answer
    {
        /// <summary>Back on its worker before the asking frame's main-thread slot (a quick answer on an idle machine).</summary>
        BeforeTheSlot,

        /// <summary>Only after the asking frame has ended and been presented (a slow answer on a loaded machine).</summary>
        AfterTheFrame,

        /// <summary>Back before the game thread even awaits it (a preempted game thread on a loaded core).</summary>
        BeforeTheAwait,

        /// <summary>After the frame, through a continuation off the game thread that asks again before it answers.</summary>
        TwoRequestsInARow,

        /// <summary>After the frame, from counted work that itself awaits other counted work.</summary>
        FromInsideOtherCountedWork,
    }

    [Theory]
    [InlineData(Answer.BeforeTheSlot)]
    [InlineData(Answer.BeforeTheAwait)]
    [InlineData(Answer.AfterTheFrame)]
    [InlineData(Answer.TwoRequestsInARow)]
    [InlineData(Answer.FromInsideOtherCountedWork)]
    public void An_answer_resumes_in_the_frame_after_the_one_that_asked_however_soon_or_late_it_comes(Answer answer)
    {
        var presented = new ManualResetEventSlim();
        var asker = new SceneObject("asker").AddComponent<Asker>();
        asker.Ask = () => Reply(answer, asker, presented);
        var window = new SignallingWindow(presented, AskFrame);

        var exit = new GameLoop(_host.Runtime, window, new HostOptions { Frames = AskFrame + 3 }).Run();

        Assert.Equal(0, exit);
        Assert.Equal(42, asker.Value);
        Assert.Equal(AskFrame + 1, asker.ResumedIn);
        Assert.Equal(_host.Runtime.GameThreadId, asker.ResumedOn);
    }

    [Fact]
    public void Held_work_waits_for_the_release_while_the_game_threads_own_and_blocking_sends_do_not()
    {
        var queue = _host.Runtime.MainThread;
        var ran = new List<string>();
        queue.HoldsWorkerPosts = true;
        OnWorker(() => queue.Post(() => ran.Add("worker")));
        queue.Post(() => ran.Add("game"));
        // A worker that sends waits for the game thread; holding it would stall the host that waits for the worker.
        var sender = new Thread(() => _host.Runtime.SynchronizationContext.Send(_ => ran.Add("send"), null));
        sender.Start();
        SpinWait.SpinUntil(() => queue.PendingCount == 3, TimeSpan.FromSeconds(30));

        _host.Step();
        Assert.True(sender.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(["game", "send"], ran);

        queue.ReleaseHeld();
        _host.Step();
        Assert.Equal(["game", "send", "worker"], ran);

        // Turned off, nothing is held and nothing held is left behind.
        queue.HoldsWorkerPosts = true;
        OnWorker(() => queue.Post(() => ran.Add("last")));
        queue.HoldsWorkerPosts = false;
        OnWorker(() => queue.Post(() => ran.Add("unheld")));
        _host.Step();
        Assert.Equal(["game", "send", "worker", "last", "unheld"], ran);
    }

    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    /// <summary>The background work the asker waits for, answering at the chosen moment.</summary>
    private Task<int> Reply(Answer answer, Asker asker, ManualResetEventSlim presented)
    {
        var background = _host.Runtime.Background;
        switch (answer)
        {
            case Answer.BeforeTheSlot:
            {
                var work = Task.Run(() => 42);
                // The asking frame's late update waits for it, so it is back before the slot.
                asker.BeforeSlot = () => SpinWait.SpinUntil(() => background.InFlight == 0, TimeSpan.FromSeconds(30));
                return background.Track(work);
            }
            case Answer.BeforeTheAwait:
            {
                var reply = background.Track(Task.Run(() => 42));
                SpinWait.SpinUntil(() => background.InFlight == 0, TimeSpan.FromSeconds(30));
                return reply;
            }
            case Answer.AfterTheFrame:
                return background.Track(AfterTheFrame(42));
            case Answer.FromInsideOtherCountedWork:
                return background.Track(Task.Run(async () =>
                {
                    var inner = await background.Track(AfterTheFrame(40)).ConfigureAwait(false);
                    return inner + 2;
                }));
            default:
                return ThroughThePool();
        }

        // Back some time after the asking frame has been presented.
        Task<int> AfterTheFrame(int value) => Task.Run(async () =>
        {
            presented.Wait(TimeSpan.FromSeconds(30));
            await Task.Delay(30).ConfigureAwait(false);
            return value;
        });

        async Task<int> ThroughThePool()
        {
            var first = await background.Track(AfterTheFrame(40)).ConfigureAwait(false);
            // The second request starts where the first one's answer resumed.
            var second = await background.Track(Task.Run(async () =>
            {
                await Task.Delay(30).ConfigureAwait(false);
                return 2;
            })).ConfigureAwait(false);
            return first + second;
        }
    }

    private sealed class Asker : Component
    {
        public Action? BeforeSlot { get; set; }

        public Func<Task<int>>? Ask { get; set; }

        public long ResumedIn { get; private set; } = -1;

        public int ResumedOn { get; private set; } = -1;

        public int Value { get; private set; }

        protected override void Update()
        {
            if (Time.FrameCount == AskFrame)
            {
                _ = AskAsync();
            }
        }

        protected override void LateUpdate()
        {
            if (Time.FrameCount == AskFrame)
            {
                BeforeSlot?.Invoke();
                BeforeSlot = null;
            }
        }

        private async Task AskAsync()
        {
            Value = await Ask!();
            ResumedIn = Time.FrameCount;
            ResumedOn = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>The headless host, telling the worker once the given frame has been presented.</summary>
    private sealed class SignallingWindow(ManualResetEventSlim presented, int frame) : IHostWindow
    {
        private readonly HeadlessWindow _inner = new();

        public bool CloseRequested => false;

        public double NextFrameSeconds(Runtime runtime) => _inner.NextFrameSeconds(runtime);

        public void BeginFrame(Runtime runtime) => _inner.BeginFrame(runtime);

        public void Present(Runtime runtime, string? capturePath)
        {
            _inner.Present(runtime, capturePath);
            if (runtime.Clock.FrameCount == frame)
            {
                presented.Set();
            }
        }
    }
}
