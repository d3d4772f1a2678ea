/*
 * Checks how tweens, sequences and delayed calls end: by handle, target, id, all at once, from
 * inside callbacks, or after an exception. The tests drive a bare TweenEngine through
 * EngineFrames.Run, then look at box values, the engine's counts and a journal of callbacks. Most
 * of them step further frames after the kill, since a tween that was still alive would show itself
 * by moving its box or firing a callback.
 */
using Engine.Tweening;
using Testing;

namespace Engine.Tests.Tweening;

public sealed class KillTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the engine and journal start
    /// empty every time.
    /// </summary>
    private readonly TweenEngine _engine = new();
    private readonly List<string> _journal = [];

    [Theory]
    [InlineData(false, 0.25f, new[] { "kill" })]
    [InlineData(true, 4f, new[] { "complete", "kill" })]
    public void Kill_completes_only_when_asked(bool complete, float expectedValue, string[] expectedCallbacks)
    {
        var box = new Box();
        var tween = Journaled(_engine.Linear(box, 4f));
        // A sixteenth of the way to 4 is 0.25. The later four frames add a full second, enough to
        // reach 4 if the tween had survived an ordinary kill.
        _engine.Run(1, 1f / 16f);

        tween.Kill(complete);
        _engine.Run(4, 0.25f);

        Assert.Equal(expectedValue, box.Value, 5);
        Assert.Equal(expectedCallbacks, _journal);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 1f)]
    public void Kill_by_target_matches_every_handle_kind_and_leaves_the_rest(bool complete, float killedValue)
    {
        var target = new object();
        Box a = new(), b = new(), other = new();
        var called = false;
        _engine.Linear(a).SetTarget(target);
        // The target is set on the sequence and not on the tween inside it, so the pair counts
        // once and the kill below returns 3.
        _engine.Sequence().Append(_engine.Linear(b)).SetTarget(target);
        _engine.DelayedCall(0.5f, () => called = true).SetTarget(target);
        _engine.Linear(other);
        _engine.Run(1, 0.25f);

        Assert.True(_engine.IsTweening(target));
        Assert.Equal(3, _engine.Kill(target, complete));

        // The extra frame shows the difference: the untouched tween goes on from 0.25 to 0.5 while
        // the killed ones keep the value they had or were completed to.
        _engine.Run(1, 0.25f);
        Assert.Equal(killedValue, a.Value, 5);
        Assert.Equal(killedValue, b.Value, 5);
        // Completing a delayed call runs its callback early, at 0.25 s of 0.5 s; a plain kill
        // drops it.
        Assert.Equal(complete, called);
        Assert.Equal(0.5f, other.Value, 5);
        Assert.False(_engine.IsTweening(target));
        Assert.Equal(0, _engine.Kill(target));
    }

    [Fact]
    public void Kill_by_id_matches_ids_by_value()
    {
        var box = new Box();
        _engine.Linear(box).SetId("pulse");
        _engine.Linear(box).SetId(7);
        _engine.Linear(box).SetId("other");

        Assert.Equal(1, _engine.Kill("pulse"));
        Assert.Equal(1, _engine.Kill(7));
        Assert.True(_engine.IsTweening("other"));
        Assert.Equal(1, _engine.ActiveCount);
    }

    [Fact]
    public void Kill_all_kills_everything_and_counts_it()
    {
        var box = new Box();
        _engine.Linear(box);
        // The tween inside the sequence is not counted on its own, so the total is 3 and not 4.
        _engine.Sequence().Append(_engine.Linear(box));
        _engine.DelayedCall(1f, () => { });

        Assert.Equal(3, _engine.KillAll());
        Assert.Equal(0, _engine.ActiveCount);
    }

    [Fact]
    public void A_tween_that_kills_itself_in_its_own_update_is_never_advanced_again()
    {
        var box = new Box();
        Tweener? tween = null;
        // The lambda captures the variable, not its value, so it finds the finished handle when
        // the first update runs.
        tween = Journaled(_engine.Linear(box)).OnUpdate(() => tween!.Kill());

        _engine.Run(4, 0.25f);

        Assert.Equal(0.25f, box.Value, 5);
        Assert.Equal(["kill"], _journal);
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_one_in_the_same_pass_does_not_move_in_it()
    {
        Box first = new(), second = new();
        var victim = new object();
        // The killer is created first and so advances first; the victim is already dead when the
        // same pass gets to it.
        _engine.Linear(first).OnUpdate(() => _engine.Kill(victim));
        _engine.Linear(second).SetTarget(victim);

        _engine.Run(1, 0.25f);

        Assert.Equal(0f, second.Value);
        Assert.False(_engine.IsTweening(victim));
    }

    [Fact]
    public void Killing_a_sequence_from_one_of_its_callbacks_stops_it_there()
    {
        var box = new Box();
        Sequence? sequence = null;
        sequence = _engine.Sequence()
            .InsertCallback(0.25f, () => sequence!.Kill())
            .InsertCallback(0.5f, () => _journal.Add("after"))
            .Insert(0.5f, _engine.Linear(box));

        // One frame of 1 s crosses both 0.25 and 0.5, so whatever lies after the kill would run in
        // this same call if the sequence did not stop.
        _engine.Run(1, 1f);

        Assert.Empty(_journal);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Tweens_made_from_completion_callbacks_run()
    {
        Box first = new(), second = new();
        _engine.Linear(first, duration: 0.5f).OnComplete(() => _engine.Linear(second, duration: 0.5f));

        // The first tween completes in frame 2. Its successor is made during that pass and waits
        // for the next, so it is still at 0 here and needs frames 3 and 4 to reach 1.
        _engine.Run(2, 0.25f);
        Assert.Equal(0f, second.Value);
        _engine.Run(2, 0.25f);

        Assert.Equal(1f, second.Value);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_kills_only_its_own_tween()
    {
        using var log = new LogCapture();
        var good = new Box();
        var calls = 0;
        // The throwing tween is created before the good one, so the good one moves only if the
        // pass carries on after the exception.
        var bad = _engine.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f)
            .SetId("bad")
            .OnKill(() => calls++);
        _engine.Linear(good);

        _engine.Run(2, 0.25f);

        Assert.False(bad.IsActive);
        // Two frames ran, yet one kill is counted: the tween died at its first throw and was not
        // tried again.
        Assert.Equal(1, calls);
        Assert.Equal(0.5f, good.Value, 5);
        Assert.Contains(log.Errors, e => e.Contains("setter broke") && e.Contains("'bad'"));
    }

    [Fact]
    public void A_throwing_completion_in_kill_all_does_not_stop_the_others_completing()
    {
        using var log = new LogCapture();
        Box a = new(), b = new();
        // The throwing tween comes first, so the second reaching 3 shows that the loop went on.
        // The first still holds 1 because its end value is written before the callback runs.
        _engine.Linear(a).OnComplete(() => throw new InvalidOperationException("complete broke"));
        _engine.Linear(b, 3f);

        _engine.KillAll(complete: true);

        Assert.Equal(1f, a.Value);
        Assert.Equal(3f, b.Value);
        Assert.Equal(0, _engine.ActiveCount);
        Assert.Contains(log.Errors, e => e.Contains("complete broke"));
    }

    [Fact]
    public void Shutting_down_kills_everything_without_callbacks()
    {
        var box = new Box();
        Journaled(_engine.Linear(box));

        _engine.KillAllImmediate();
        // A full tick after the shutdown, so a surviving tween would have moved the box to 0.5.
        _engine.Run(1, 0.5f);

        Assert.Empty(_journal);
        Assert.Equal(0f, box.Value);
        Assert.Equal(0, _engine.ActiveCount);
    }

    /// <summary>
    /// Generic so that the caller gets its own handle type back and can go on chaining or store it
    /// as a Tweener.
    /// </summary>
    private T Journaled<T>(T handle)
        where T : TweenHandle =>
        handle.OnComplete(() => _journal.Add("complete")).OnKill(() => _journal.Add("kill"));
}
