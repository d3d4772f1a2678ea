/*
 * Checks how routines started on a component advance with the frames and what ends them. The
 * constructor creates the host component and steps once, so each test body begins in frame 1 with
 * the component started. Tests start a routine built from the Wait or Record helpers or a local
 * iterator, run frames, and then look at the collected entries or at the handle's IsRunning.
 */
using System.Collections;
using Engine.Routines;
using Testing;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Host _component;

    public RoutineTests()
    {
        _component = new SceneObject("host").AddComponent<Host>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)]
    public void Waits_follow_the_time_scale_only_when_scaled(float timeScale, bool realtime, bool resumes)
    {
        var done = false;
        _host.Clock.TimeScale = timeScale;
        // With a time scale of 0 the scaled clock stands still and WaitForSeconds never ends,
        // while the realtime wait still does.
        _component.StartRoutine(Wait(realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f), () => done = true));
        _host.RunFrames(120);
        Assert.Equal(resumes, done);
    }

    [Fact]
    public void First_step_runs_at_once_and_null_resumes_next_frame()
    {
        var steps = new List<long>();
        _component.StartRoutine(Record(steps, 3));
        // The entry for frame 1 is already there before any further frame runs, because
        // StartRoutine executes the body up to its first yield.
        Assert.Equal([1L], steps);
        _host.RunFrames(3);
        Assert.Equal([1L, 2L, 3L], steps);
    }

    [Fact]
    public void Stopping_all_routines_keeps_the_host_and_destroying_the_host_stops_them()
    {
        var a = new List<long>();
        var b = new List<long>();
        _component.StartRoutine(Record(a, 100));
        _component.StopAllRoutines();
        _host.RunFrames(2);
        // The single entry was made inside StartRoutine; stopping kept the routine from adding
        // another.
        Assert.Single(a);
        Assert.False(_component.IsDestroyed);

        var routine = _component.StartRoutine(Record(b, 100));
        SceneObject.Destroy(_component.SceneObject);
        _host.RunFrames(3);
        Assert.False(routine!.IsRunning);
        // One entry comes from the start itself. A second is tolerated, so the test does not fix
        // whether the routine gets one more step before the destruction takes effect.
        Assert.True(b.Count <= 2);
    }

    [Fact]
    public void Starting_on_an_inactive_host_returns_no_handle()
    {
        _component.SceneObject.SetActive(false);
        // Callers have to expect null here, which is why other tests use the handle with a
        // null-forgiving operator.
        Assert.Null(_component.StartRoutine(Record([], 1)));
    }

    [Fact]
    public void Deactivating_the_host_stops_its_routines()
    {
        var steps = new List<long>();
        var routine = _component.StartRoutine(Record(steps, 100));
        _component.SceneObject.SetActive(false);
        _host.RunFrames(3);
        Assert.False(routine!.IsRunning);
        Assert.Single(steps);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_routine_is_waited_for()
    {
        var order = new List<string>();
        IEnumerator Child()
        {
            order.Add("child-start");
            yield return null;
            order.Add("child-end");
        }
        IEnumerator Parent()
        {
            // Yielding the bare enumerator runs the child as part of this routine: its first part
            // executes during the start, and the parent goes on once the child has ended.
            yield return Child();
            order.Add("parent-after-child");
            var other = _component.StartRoutine(Wait(new WaitForSeconds(0.1f), () => order.Add("other")));
            // Here a handle is yielded instead, so the parent waits for a routine that runs on its
            // own.
            yield return other;
            order.Add("parent-end");
        }
        _component.StartRoutine(Parent());
        _host.RunFrames(20);
        Assert.Equal(["child-start", "child-end", "parent-after-child", "other", "parent-end"], order);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        var order = new List<string>();
        _component.Probe = order;
        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add($"end-of-frame@{Time.FrameCount}");
        }
        // Posting defers the start into the step, so starting, late update and resuming can all be
        // compared within one frame.
        _host.Post(() => _component.StartRoutine(Body()));
        _host.Step();
        Assert.Equal([$"late@{_host.Clock.FrameCount}", $"end-of-frame@{_host.Clock.FrameCount}"], order);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_pass_the_condition_holds()
    {
        var flag = false;
        var done = false;
        _component.StartRoutine(Wait(new WaitUntil(() => flag), () => done = true));
        // Several frames with the condition false show that the routine keeps waiting.
        _host.RunFrames(3);
        Assert.False(done);
        flag = true;
        _host.Step();
        Assert.True(done);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        using var log = new LogCapture();
        IEnumerator Bad()
        {
            // Yielding first moves the exception out of StartRoutine and into a later frame, after
            // the handle has been returned.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var routine = _component.StartRoutine(Bad());
        _host.RunFrames(2);
        Assert.False(routine!.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("routine broke"));
    }

    /// <summary>
    /// Hands the wait object to the scheduler unchanged and calls the action when the routine is
    /// resumed.
    /// </summary>
    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Records the frame before each yield, so an uninterrupted run adds one entry per frame,
    /// starting with the frame of the StartRoutine call.
    /// </summary>
    private static IEnumerator Record(List<long> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    private sealed class Host : Component
    {
        public List<string>? Probe { get; set; }

        protected override void LateUpdate() => Probe?.Add($"late@{Time.FrameCount}");
    }
}
