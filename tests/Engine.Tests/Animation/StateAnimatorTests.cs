/*
 * Checks how StateAnimator plays named timelines: values, events, speed, looping and jumps. The
 * constructor adds an "Open" state and routes raised events and finished states into one list, so
 * tests can assert their relative order. Tests start a state by trigger or at a given time, then
 * advance the host by frames of known length and compare the value with the time that has passed.
 */
using Engine.Animation;
using Engine.Tweening;

namespace Engine.Tests.Animation;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Runtime")]
public sealed class StateAnimatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// object is created.
    /// </summary>
    private readonly Testing.TestHost _host = new();
    private readonly List<string> _events = [];
    private float _value;
    private readonly StateAnimator _animator;

    public StateAnimatorTests()
    {
        _animator = new SceneObject("Gate").AddComponent<StateAnimator>();
        _animator.EventRaised += _events.Add;
        _animator.StateFinished += s => _events.Add("finished:" + s);
        // The track takes the value from 0 to 10 over one second, so the expected value is ten
        // times the elapsed seconds.
        _animator.AddState("Open", new Timeline("Open")
            .Float(0f, 1f, v => _value = v, 0f, 10f)
            .Event(0f, "start")
            .Event(0.5f, "half")
            .Event(0.9f, "almost"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without looping, 1.4 is held at the end and gives 10. With looping the time wraps: 1.25
    /// becomes 0.25 and gives 2.5, and -0.25 becomes 0.75 and gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(false, 1.4f, 10f)]
    [InlineData(true, 1.25f, 2.5f)]
    [InlineData(true, -0.25f, 7.5f)]
    public void A_state_started_at_a_normalised_time_stands_there_without_raising_what_it_passed(bool loop, float at, float expected)
    {
        _animator.AddState("Pulse", new Timeline("Pulse") { Loop = loop }.Float(0f, 1f, v => _value = v, 0f, 10f).Event(0.1f, "early"));

        Assert.True(_animator.PlayAt("Pulse", at));

        Assert.Equal(expected, _value, 3);
        Assert.Empty(_events);
        Assert.Equal("Pulse", _animator.CurrentState);
        Assert.Equal(1f, _animator.CurrentLength);
        Assert.False(_animator.PlayAt("Missing", 0.5f));
    }

    [Fact]
    public void A_trigger_plays_its_timeline_and_raises_events_as_it_passes_them()
    {
        Assert.True(_animator.SetTrigger("Open"));
        // The event at time 0 is raised by the trigger itself, before any frame has run.
        Assert.Equal(["start"], _events);
        // 29 frames reach 0.483 seconds, just short of the event at 0.5; two more reach 0.517 and
        // pass it.
        _host.RunFrames(29, 1.0 / 60.0);
        Assert.Equal(["start"], _events);
        Assert.Equal(29f / 60f * 10f, _value, 3);
        _host.RunFrames(2, 1.0 / 60.0);
        Assert.Equal(["start", "half"], _events);
    }

    [Fact]
    public void One_big_frame_raises_every_passed_event_in_order_and_finishes()
    {
        _animator.SetTrigger("Open");
        _host.Step(2.0);
        Assert.Equal(["start", "half", "almost", "finished:Open"], _events);
        Assert.Equal(10f, _value);
        Assert.False(_animator.IsPlaying);
    }

    [Fact]
    public void Speed_scales_playback()
    {
        _animator.SetTrigger("Open");
        _animator.Speed = 2f;
        // 15 frames last 0.25 seconds, which double speed turns into 0.5 and a value of 5.
        _host.RunFrames(15, 1.0 / 60.0);
        Assert.Equal(5f, _value, 3);
        _animator.Speed = 0f;
        _host.RunFrames(30);
        Assert.Equal(5f, _value, 3);
    }

    [Fact]
    public void Jumping_to_the_end_sets_the_final_values_and_raises_the_rest()
    {
        _animator.SetTrigger("Open");
        // 12 frames reach 0.2 seconds, so "half" and "almost" are still to come and must be raised
        // by the jump.
        _host.RunFrames(12, 1.0 / 60.0);
        _animator.JumpToEnd();
        Assert.Equal(10f, _value);
        Assert.Equal(["start", "finished:Open"], _events.Where(e => e is "start" or "finished:Open"));
        Assert.Equal(["start", "half", "almost", "finished:Open"], _events);
    }

    [Fact]
    public void Eased_tracks_follow_their_ease()
    {
        float eased = 0;
        _animator.AddState("Pop", new Timeline("Pop").Float(0f, 1f, v => eased = v, 0f, 1f, Ease.InQuad));
        _animator.SetTrigger("Pop");
        // Half of the duration, squared by the ease, gives 0.25.
        _host.RunFrames(30, 1.0 / 60.0);
        Assert.Equal(0.25f, eased, 3);
    }

    [Fact]
    public void An_unknown_trigger_changes_nothing()
    {
        _animator.SetTrigger("Open");
        Assert.False(_animator.SetTrigger("Close"));
        Assert.Equal("Open", _animator.CurrentState);
    }

    [Fact]
    public void A_looping_timeline_starts_over_and_raises_its_events_again()
    {
        var count = 0;
        // The track does nothing but give the loop its length of 0.5 seconds, so in one second the
        // tick falls at 0.25 and 0.75.
        _animator.AddState("Idle", new Timeline("Idle") { Loop = true }.Event(0.25f, "tick").Float(0f, 0.5f, _ => { }, 0, 1));
        _animator.EventRaised += e => count += e == "tick" ? 1 : 0;
        _animator.SetTrigger("Idle");
        _host.RunFrames(60, 1.0 / 60.0);
        Assert.Equal(2, count);
        Assert.True(_animator.IsPlaying);
    }
}
