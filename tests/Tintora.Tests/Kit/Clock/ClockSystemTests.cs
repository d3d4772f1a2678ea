/*
 * Checks the once-a-second tick and the once-a-frame tick of the clock, both run as routines on a
 * runner that the test host's frames drive. The constructor starts the runner, while each test
 * initializes the clock itself, because the moment of that call relative to subscribing matters.
 * Listener records the time or frame number of each tick it gets, and Updater reports a
 * component's Update calls for the order test.
 */
using Engine;
using QVKit.Clock;
using QVKit.Routines;
using Testing;

namespace Tintora.Tests.Kit.Clock;

[Trait("Category", "Game")]
public sealed class ClockSystemTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CRRunnerSystem _runner = new();
    private readonly ClockSystem _clock = new();

    public ClockSystemTests()
    {
        _runner.Initialize();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_second_tick_comes_at_once_then_in_the_first_frame_a_second_after_the_last_tick()
    {
        _clock.Initialize(_runner);
        Assert.Equal(1, _clock.SecondTickCount);
        // Subscribed after Initialize, so this listener misses the immediate tick that the count
        // of 1 has just shown.
        var ticks = new Listener(() => _host.Clock.Time);
        _clock.StateSubscription.Subscribe(ticks);

        _host.RunFrames(13, seconds: 0.3);

        // Frames end every 0.3 s: 0.9 is still under a second and 1.2 is the first past it, and
        // the next second is counted from there. These three and the immediate tick make 4.
        Assert.Equal([1.2, 2.4, 3.6], ticks.Times.Select(t => Math.Round(t, 3)));
        Assert.Equal(4, _clock.SecondTickCount);
    }

    [Fact]
    public void A_stalled_frame_gives_one_tick_not_one_per_missed_second()
    {
        var ticks = new Listener(() => _host.Clock.Time);
        _clock.Initialize(_runner);
        _clock.StateSubscription.Subscribe(ticks);

        _host.Step(5.0);
        _host.RunFrames(3, seconds: 0.3);
        _host.Step(0.3);

        // The 5 s step gives one tick, and the next second counts from 5.0: 5.3, 5.6 and 5.9 are
        // too early, 6.2 is due.
        Assert.Equal([5.0, 6.2], ticks.Times.Select(t => Math.Round(t, 3)));
    }

    [Fact]
    public void The_frame_tick_comes_once_a_frame_after_the_update_calls()
    {
        var order = new List<string>();
        new SceneObject("updater").AddComponent(new Updater(() => order.Add($"update {Time.FrameCount}")));
        _clock.Initialize(_runner);
        _clock.FrameStateSubscription.Subscribe(new Listener(() => 0, () => order.Add($"tick {Time.FrameCount}")));

        _host.RunFrames(2);

        Assert.Equal(["update 1", "tick 1", "update 2", "tick 2"], order);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_and_later_ticks_go_on()
    {
        using var log = new LogCapture();
        _clock.Initialize(_runner);
        // Subscribed ahead of the healthy listener, so an exception that escaped would keep the
        // healthy one from its tick.
        var broken = new Listener(() => 0, () => throw new InvalidOperationException("broken countdown"));
        var healthy = new Listener(() => _host.Clock.FrameCount);
        _clock.FrameStateSubscription.Subscribe(broken);
        _clock.FrameStateSubscription.Subscribe(healthy);

        _host.RunFrames(3);

        Assert.Equal([1.0, 2.0, 3.0], healthy.Times);
        Assert.Equal(3, log.Errors.Count(e => e.Contains("broken countdown")));
        // Both routines, the second tick and the frame tick, have outlived three exceptions.
        Assert.Equal(2, _runner.RunningCount);
    }

    [Fact]
    public void A_listener_that_leaves_inside_its_tick_is_not_ticked_again()
    {
        _clock.Initialize(_runner);
        Listener? leaving = null;
        // The lambda refers to the listener it is passed to, so the variable has to be declared
        // first. The listener leaves while the clock is still handing out the tick.
        leaving = new Listener(() => _host.Clock.FrameCount, () => _clock.FrameStateSubscription.UnSubscribe(leaving!));
        _clock.FrameStateSubscription.Subscribe(leaving);

        _host.RunFrames(3);

        Assert.Equal([1.0], leaving.Times);
    }

    [Fact]
    public void After_a_reload_both_sets_are_empty_and_one_tick_of_each_kind_runs()
    {
        _clock.Initialize(_runner);
        var stale = new Listener(() => _host.Clock.FrameCount);
        _clock.FrameStateSubscription.Subscribe(stale);
        _clock.StateSubscription.Subscribe(stale);

        _runner.Uninitialize();
        _clock.Initialize(_runner);
        // The repeated call must not add a second pair of routines: the count stays at 2 and the
        // fresh listener gets one tick per frame.
        _clock.Initialize(_runner);
        var fresh = new Listener(() => _host.Clock.FrameCount);
        _clock.FrameStateSubscription.Subscribe(fresh);
        _host.RunFrames(2);

        Assert.Empty(stale.Times);
        Assert.Equal([1.0, 2.0], fresh.Times);
        Assert.Equal(2, _runner.RunningCount);
    }

    private sealed class Listener(Func<double> now, Action? onTick = null) : IClock
    {
        public List<double> Times { get; } = [];

        public void Tick()
        {
            // Recorded before the callback, so a tick whose callback throws or unsubscribes still
            // counts.
            Times.Add(now());
            onTick?.Invoke();
        }
    }

    private sealed class Updater(Action onUpdate) : Component
    {
        protected override void Update() => onUpdate();
    }
}
