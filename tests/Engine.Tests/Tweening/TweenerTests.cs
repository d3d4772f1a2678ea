/*
 * Checks how a tween gets from its start to its end when the engine is advanced by hand, with no
 * real clock involved. A test creates a tween on `_box` or on a local variable, then moves time on
 * with `Run`, which takes a number of passes and the seconds of each, or with `Tick`, which makes
 * one pass of one update kind. It then compares the value, the tween's flags or the callbacks it
 * saw. Progress is linear, so a value midway is start + (end - start) * elapsed / duration.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so engine and box start fresh
    /// and no tween carries over.
    /// </summary>
    private readonly TweenEngine _engine = new();
    private readonly Box _box = new();

    [Fact]
    public void Start_value_is_read_when_the_tween_first_advances()
    {
        // The start must be taken as 5, the value at the first pass, giving 5 + (10 - 5) * 0.5 =
        // 7.5. Reading it here, while the box still holds 0, would give 5.
        _engine.Linear(_box, 10f);
        _box.Value = 5f;

        _engine.Run(1, 0.5f);

        Assert.Equal(7.5f, _box.Value, 5);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_plays_back_to_the_current_one()
    {
        _box.Value = 3f;
        // The given end becomes the start and the box's 3 the target. The box shows 10 before any
        // pass has run, then 10 + (3 - 10) * 0.5 = 6.5 halfway.
        _engine.Linear(_box, 10f).From();

        Assert.Equal(10f, _box.Value);
        _engine.Run(1, 0.5f);
        Assert.Equal(6.5f, _box.Value, 5);
        _engine.Run(1, 0.5f);
        Assert.Equal(3f, _box.Value);
    }

    [Theory]
    [InlineData(false, 5f, 5f)]
    [InlineData(true, 5f, 7f)]
    public void Relative_ends_are_offsets_from_the_start(bool relative, float end, float expected)
    {
        _box.Value = 2f;
        // From a start of 2, an absolute end of 5 lands on 5, while a relative one lands on 2 + 5
        // = 7.
        _engine.Linear(_box, end).SetRelative(relative);

        _engine.Run(2, 0.5f);

        Assert.Equal(expected, _box.Value, 5);
    }

    [Fact]
    public void Explicit_start_reads_nothing_and_writes_only_to_its_callback()
    {
        var seen = new List<float>();
        // With both ends given there is no getter to call, and the list's `Add` is the only place
        // values go: 6 at half time, 8 at the end.
        _engine.Custom(4f, 8f, 1f, seen.Add).SetEase(Ease.Linear);

        _engine.Run(2, 0.5f);

        Assert.Equal([6f, 8f], seen);
    }

    [Fact]
    public void Delay_is_waited_out_before_the_start_and_counts_into_the_first_step()
    {
        var started = 0;
        // After 0.25 s the delay still runs, so neither callback nor value has moved. The next 0.5
        // s uses 0.25 s to finish the delay and must pass the other 0.25 s on to the tween, or
        // time would be lost at each delay.
        _engine.Linear(_box).SetDelay(0.5f).OnStart(() => started++);

        _engine.Run(1, 0.25f);
        Assert.Equal((0, 0f), (started, _box.Value));
        _engine.Run(1, 0.5f);
        Assert.Equal(1, started);
        Assert.Equal(0.25f, _box.Value, 5);
    }

    [Fact]
    public void Endless_yoyo_goes_up_and_back_again_and_stays_active()
    {
        var steps = 0;
        // A loop count of -1 means no end. The 400 passes of 0.25 s below make 100 s, hence 100
        // completed one-second steps with the tween still active.
        var tween = _engine.Linear(_box).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        var seen = new List<float>();

        for (var frame = 0; frame < 400; frame++)
        {
            _engine.Run(1, 0.25f);
            seen.Add(_box.Value);
        }

        // A triangle wave of period 2 s, sampled every 0.25 s.
        for (var i = 0; i < seen.Count; i++)
        {
            // For i = 4 the time is 1.25 s, on the way down, so 2 - 1.25 = 0.75 is expected. For i
            // = 7 it wraps from 2 to 0, the bottom of the wave.
            var t = (i + 1) * 0.25f % 2f;
            var expected = t <= 1f ? t : 2f - t;
            Assert.Equal(expected, seen[i], 5);
        }
        Assert.True(tween.IsActive);
        Assert.True(tween.IsPlaying);
        Assert.Equal(100, steps);
    }

    /// <summary>
    /// Two samples fall in each one-second loop. A sample right on an inner loop boundary already
    /// belongs to the next loop, so Restart shows 0 there and reaches 1 only at the very end.
    /// Incremental starts each loop where the last one ended.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f })]
    public void Three_loops_of_each_type_trace_their_shape(LoopType type, float[] expected)
    {
        var tween = _engine.Linear(_box).SetLoops(3, type);
        var seen = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            _engine.Run(1, 0.5f);
            seen.Add(_box.Value);
        }

        // Exact comparison works because halves have no rounding error in a float.
        Assert.Equal(expected, seen);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_of_a_natural_run_come_in_order_and_end_with_kill()
    {
        var journal = new List<string>();
        _engine.Linear(_box).SetLoops(2)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add("update " + _box.Value.ToString(CultureInfo.InvariantCulture)))
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("complete"))
            .OnKill(() => journal.Add("kill"));

        // The passes reach 0.75, 1.5 and 2.25 s of a 2 s run. The second crosses a loop boundary
        // and is split: an update at the loop's end value 1, the step callback, then an update at
        // 0.5 for what is left. The third stops at the end and drops the surplus.
        _engine.Run(3, 0.75f);

        Assert.Equal(
            ["start", "update 0.75", "update 1", "step", "update 0.5", "update 1", "step", "complete", "kill"],
            journal);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(100)]
    public void A_one_second_tween_stepped_in_n_equal_frames_ends_on_frame_n(int frames)
    {
        var endedOn = 0;
        var frame = 0;
        // Delay and tween last 1 s each, so the end is due on frame 2 * n. The lengths 1/50, 1/60
        // and 1/100 are inexact as floats, and their summed error must not push the end to a
        // neighbouring frame.
        _engine.Linear(_box).SetDelay(1f).OnComplete(() => endedOn = frame);

        // One frame more than needed is run, so a late end shows up as a wrong frame number and
        // not as 0. `frame` is declared outside the loop because the callback reads it.
        for (frame = 1; frame <= 2 * frames + 1; frame++)
        {
            _engine.Run(1, 1f / frames);
        }

        Assert.Equal(2 * frames, endedOn);
    }

    [Fact]
    public void Integer_tweens_round_half_to_even()
    {
        var value = 0;
        var seen = new List<int>();
        _engine.To(() => value, v => value = v, 4, 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(value));

        // Exact values 0.5, 1, 1.5 … 4.
        _engine.Run(8, 0.125f);

        // The halves decide: 0.5 goes to 0, 1.5 and 2.5 both go to 2, and 3.5 goes to 4. Rounding
        // halves up would give 1, 1, 2, 2, 3, 3, 4, 4.
        Assert.Equal([0, 1, 2, 2, 2, 3, 4, 4], seen);
    }

    [Fact]
    public void Vector_and_colour_tweens_interpolate_each_component()
    {
        var v = new Vector3(1f, 2f, 3f);
        var c = Color.Black;
        // The components rise, stay and fall (1 to 3, 2 to 2, 3 to -1), so mixing them up cannot
        // pass. In the colour, alpha falls from 1 to 0 and must be interpolated too.
        _engine.To(() => v, x => v = x, new Vector3(3f, 2f, -1f), 1f).SetEase(Ease.Linear);
        _engine.To(() => c, x => c = x, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _engine.Run(1, 0.5f);

        Assert.Equal(new Vector3(2f, 2f, 1f), v);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), c);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        var tween = _engine.Linear(_box);
        _engine.Run(1, 0.25f);

        tween.Pause();
        // A full second goes by while paused, enough to finish the tween if it were still counted.
        // After `Play` it goes on from 0.25 s to 0.5 s.
        _engine.Run(4, 0.25f);
        Assert.Equal(0.25f, _box.Value, 5);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        _engine.Run(1, 0.25f);
        Assert.Equal(0.5f, _box.Value, 5);
    }

    [Fact]
    public void Goto_shows_a_time_paused_and_can_play_on_from_there()
    {
        var tween = _engine.Linear(_box, 4f);

        // Jumping works before any pass has run and leaves the tween paused, so the two passes add
        // nothing and the value stays at 4 * 0.25 = 1.
        tween.Goto(0.25f);
        _engine.Run(2, 0.25f);
        Assert.Equal(1f, _box.Value, 5);

        // Playing on from 0.5 s, one pass brings it to 0.75 s and so to 4 * 0.75 = 3.
        tween.Goto(0.5f, andPlay: true);
        _engine.Run(1, 0.25f);
        Assert.Equal(3f, _box.Value, 5);
        Assert.Equal(0.75f, tween.Elapsed, 5);
    }

    [Fact]
    public void Goto_past_the_end_completes()
    {
        var completed = false;
        var tween = _engine.Linear(_box, 4f).OnComplete(() => completed = true);

        // The jump itself completes the tween: the value is held at the end, the callback runs and
        // the tween goes inactive without a pass.
        tween.Goto(2f);

        Assert.Equal(4f, _box.Value);
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_goes_back_to_the_captured_start_and_waits_the_delay_again()
    {
        _box.Value = 1f;
        var tween = _engine.Linear(_box, 3f).SetDelay(0.5f);
        // Of this second, half goes to the delay and half to the tween, so the box is midway
        // between 1 and 3.
        _engine.Run(2, 0.5f);
        Assert.Equal(2f, _box.Value, 5);

        // The box holds 2 now, yet it returns at once to the 1 captured earlier. The delay then
        // uses up the next 0.5 s before anything moves.
        tween.Restart();
        Assert.Equal(1f, _box.Value);
        _engine.Run(1, 0.5f);
        Assert.Equal(1f, _box.Value);
        _engine.Run(1, 0.5f);
        Assert.Equal(2f, _box.Value, 5);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_its_first_pass()
    {
        var tween = _engine.Linear(_box, 9f, duration: 0f);

        // Even a pass in which no time goes by must finish a tween of no length.
        _engine.Tick(TweenUpdateKind.Normal, 0f, 0f);

        Assert.Equal(9f, _box.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_move()
    {
        var scaled = new Box();
        var unscaled = new Box();
        _engine.Linear(scaled);
        _engine.Linear(unscaled).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);

        // The scaled delta comes first and the unscaled one second: 0 and 0.5 are what a paused
        // game would pass.
        _engine.Tick(TweenUpdateKind.Normal, 0f, 0.5f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 5);
    }

    [Fact]
    public void A_tween_made_during_a_pass_waits_for_the_next_pass_of_its_kind()
    {
        var inner = new Box();
        Tweener? made = null;
        // The inner tween is created from a callback in the middle of a Normal pass. It must miss
        // the rest of that pass, and the Late pass too as it is of the Normal kind, so its first
        // 0.25 s comes from the second Normal tick.
        _engine.Linear(_box).OnStart(() => made = _engine.Linear(inner));

        _engine.Tick(TweenUpdateKind.Normal, 0.25f, 0.25f);
        Assert.NotNull(made);
        Assert.Equal(0f, made.Elapsed);
        _engine.Tick(TweenUpdateKind.Late, 0.25f, 0.25f);
        Assert.Equal(0f, made.Elapsed);
        _engine.Tick(TweenUpdateKind.Normal, 0.25f, 0.25f);
        Assert.Equal(0.25f, inner.Value, 5);
    }

    [Fact]
    public void Settings_that_would_change_a_started_tween_are_refused()
    {
        var tween = _engine.Linear(_box);
        _engine.Run(1, 0.1f);

        // Start and end are fixed once the tween has advanced, so these two calls fail because of
        // its state. A loop count of 0 and a negative duration fail because of the argument, hence
        // the other exception type.
        Assert.Throws<InvalidOperationException>(() => tween.From());
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Linear(_box, duration: -1f));
    }
}
