/*
 * Checks how a Sequence lays out tweens, intervals, callbacks and other sequences on one timeline,
 * and how it plays them through loops, completion and kills. The tests step a bare TweenEngine
 * with Frame, which counts frames, and callbacks write to a journal through Note, which prefixes
 * that count. An entry such as "2: b complete" therefore fixes both the order of events and the
 * frame they fell in. A tween added to a sequence is owned by it: it moves, counts and dies with
 * its sequence.
 */
using System.Globalization;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private readonly TweenEngine _engine = new();
    private readonly List<string> _journal = [];
    private int _frame;

    [Fact]
    public void Append_join_insert_and_callbacks_fire_in_the_right_frames()
    {
        Box a = new(), b = new(), c = new(), d = new();
        // Inserting c does not move the end of the sequence, because c stops at 1.25 and the end
        // is already at 1.5; d is therefore appended at 1.5.
        _engine.Sequence()
            .Append(Watched(a, "a", 1f)) // 0 .. 1
            .Join(Watched(b, "b", 0.5f)) // 0 .. 0.5
            .AppendInterval(0.5f) // the sequence now ends at 1.5
            .AppendCallback(() => Note("callback@1.5"))
            .Insert(0.75f, Watched(c, "c", 0.5f)) // 0.75 .. 1.25
            .InsertCallback(0.5f, () => Note("callback@0.5"))
            .Append(Watched(d, "d", 0.5f)) // 1.5 .. 2
            .OnComplete(() => Note("sequence complete"));

        var values = new List<string>();
        // The timeline lasts 2 s, which is eight frames; the ninth shows that nothing moves or
        // fires after the end.
        for (var i = 0; i < 9; i++)
        {
            Frame(0.25f);
            values.Add(string.Create(CultureInfo.InvariantCulture, $"{a.Value} {b.Value} {c.Value} {d.Value}"));
        }

        // Reaching a time exactly counts as crossing it: c starts in frame 3 at 0.75 s with its
        // value still 0. At 1.5 s the callback comes before the start of d, in the order they were
        // added.
        Assert.Equal(
        [
            "1: a start", "1: b start",
            "2: b complete", "2: callback@0.5",
            "3: c start",
            "4: a complete",
            "5: c complete",
            "6: callback@1.5", "6: d start",
            "8: d complete", "8: sequence complete",
        ], _journal);
        Assert.Equal(
        [
            "0.25 0.5 0 0", "0.5 1 0 0", "0.75 1 0 0", "1 1 0.5 0", "1 1 1 0",
            "1 1 1 0", "1 1 1 0.5", "1 1 1 1", "1 1 1 1",
        ], values);
    }

    [Fact]
    public void Owned_tweens_move_only_with_their_sequence()
    {
        var box = new Box();
        var inner = _engine.Linear(box);
        var sequence = _engine.Sequence().Append(inner);
        sequence.Pause();

        _engine.Run(3, 0.25f);

        Assert.Equal(0f, box.Value);
        // The sequence and its inner tween count as one active item, since ownership has passed to
        // the sequence.
        Assert.Equal(1, _engine.ActiveCount);
        sequence.Play();
        _engine.Run(1, 0.25f);
        Assert.Equal(0.25f, box.Value, 5);
    }

    [Fact]
    public void One_big_frame_fires_every_crossed_callback_once_in_time_order()
    {
        // Added out of time order on purpose; the journal must come out sorted by time, not by
        // insertion.
        _engine.Sequence()
            .InsertCallback(0.3f, () => Note("0.3"))
            .InsertCallback(0.1f, () => Note("0.1"))
            .InsertCallback(0f, () => Note("0"))
            .InsertCallback(0.2f, () => Note("0.2"))
            .OnComplete(() => Note("complete"));

        Frame(10f);
        // A second long frame shows that the finished sequence does not fire again.
        Frame(10f);

        Assert.Equal(["1: 0", "1: 0.1", "1: 0.2", "1: 0.3", "1: complete"], _journal);
    }

    [Fact]
    public void Completing_fires_the_remaining_callbacks_sets_every_end_then_completes_and_dies()
    {
        var box = new Box();
        var sequence = _engine.Sequence()
            .InsertCallback(0.1f, () => Note("0.1"))
            .Append(_engine.Linear(box, 5f))
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("complete"))
            .OnKill(() => Note("kill"));
        Frame(0.25f);

        // The callback at 0.1 already ran in frame 1, so completing adds just the later ones. They
        // carry the prefix 1 as well, because no new frame has begun.
        sequence.Complete();

        Assert.Equal(["1: 0.1", "1: end", "1: complete", "1: kill"], _journal);
        Assert.Equal(5f, box.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_fires_its_callbacks_on_the_way_back_too()
    {
        var box = new Box();
        // Two yoyo loops are one pass forward and one back. Frame 4 lands on the turning point and
        // fires the callback at 1 once, not once for each direction, and frame 8 lands back on 0.
        _engine.Sequence()
            .Append(_engine.Linear(box))
            .InsertCallback(0f, () => Note("0"))
            .InsertCallback(0.5f, () => Note("0.5"))
            .InsertCallback(1f, () => Note("1"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => Note("complete"));

        var values = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Frame(0.25f);
            values.Add(box.Value);
        }

        Assert.Equal(["1: 0", "2: 0.5", "4: 1", "6: 0.5", "8: 0", "8: complete"], _journal);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f], values);
    }

    [Fact]
    public void Restart_loops_rewind_owned_tweens_in_reverse_so_the_first_start_wins()
    {
        // Two tweens chained on one value: the second reads its start (1) where the first ends.
        var box = new Box();
        _engine.Sequence()
            .Append(_engine.Linear(box, 1f))
            .Append(_engine.Linear(box, 2f))
            .AppendCallback(() => Note("end"))
            .SetLoops(2);

        var values = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Frame(0.5f);
            values.Add(box.Value);
        }

        // Frame 4 ends loop one and rewinds at once, so the box shows 0 and not 2, though the end
        // callback still fires. Rewinding the second tween puts back 1, then the first puts back
        // 0; the opposite order would leave the box at 1.
        Assert.Equal([0.5f, 1f, 1.5f, 0f, 0.5f, 1f, 1.5f, 2f], values);
        Assert.Equal(["4: end", "8: end"], _journal);
    }

    [Fact]
    public void Callbacks_at_the_start_fire_again_on_each_restarted_loop()
    {
        _engine.Sequence()
            .InsertCallback(0f, () => Note("start"))
            .AppendInterval(1f)
            .SetLoops(3);

        // Frames 1 and 2 end loops one and two and begin the next. Frame 3 ends the last loop, so
        // there is no fourth start, and frame 4 confirms silence.
        for (var i = 0; i < 4; i++)
        {
            Frame(1f);
        }

        // A frame that ends a loop exactly also begins the next one, so the second start shares frame 1.
        Assert.Equal(["1: start", "1: start", "2: start"], _journal);
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parent_and_fires_its_callbacks()
    {
        var box = new Box();
        var inner = _engine.Sequence()
            .Append(_engine.Linear(box, 2f))
            .AppendCallback(() => Note("inner end"));
        // The inner sequence takes 1 s and begins at 0.5, so both sequences end at 1.5 s, in frame
        // 3; the inner callback comes before the outer completion.
        _engine.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .OnComplete(() => Note("outer complete"));

        for (var i = 0; i < 4; i++)
        {
            Frame(0.5f);
        }

        Assert.Equal(["3: inner end", "3: outer complete"], _journal);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Killing_a_sequence_kills_what_it_owns_where_it_stands()
    {
        var box = new Box();
        var inner = _engine.Linear(box).OnKill(() => Note("inner kill")).OnComplete(() => Note("inner complete"));
        var sequence = _engine.Sequence().Append(inner).OnKill(() => Note("sequence kill"));
        Frame(0.25f);

        sequence.Kill();
        Frame(0.25f);

        // The owned tween reports its kill before the sequence does, and without a completion, so
        // the box stays at the 0.25 it had reached.
        Assert.Equal(["1: inner kill", "1: sequence kill"], _journal);
        Assert.Equal(0.25f, box.Value, 5);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void The_delay_and_ease_of_a_sequence_apply_to_its_whole_time()
    {
        var box = new Box();
        _engine.Sequence().Append(_engine.Linear(box, 4f)).SetDelay(1f).SetEase(Ease.InQuad);

        Frame(1f);
        Assert.Equal(0f, box.Value);
        // The delay has used up the first second, so this is half of the sequence's own time:
        // InQuad gives 0.5² = 0.25, and a quarter of 4 is 1. Without the ease it would be 2.
        Frame(0.5f);
        Assert.Equal(1f, box.Value, 5);
    }

    [Theory]
    [InlineData("already advanced")]
    [InlineData("endless")]
    [InlineData("already owned")]
    [InlineData("itself")]
    [InlineData("sequence started")]
    public void Building_rules_are_enforced(string violation)
    {
        var box = new Box();
        var sequence = _engine.Sequence();
        // The violations are held as delegates so that they run inside the assertion; run here,
        // the exception would end the test instead.
        Action attempt = violation switch
        {
            "already advanced" => () =>
            {
                var tween = _engine.Linear(box);
                _engine.Run(1, 0.1f);
                // Appends to a new sequence because the run above has also advanced the shared
                // one, which would be refused for that reason instead.
                _engine.Sequence().Append(tween);
            },
            "endless" => () => sequence.Append(_engine.Linear(box).SetLoops(-1)),
            "already owned" => () =>
            {
                var tween = _engine.Linear(box);
                sequence.Append(tween);
                _engine.Sequence().Append(tween);
            },
            "itself" => () => sequence.Append(sequence),
            _ => () =>
            {
                _engine.Run(1, 0.1f);
                sequence.AppendInterval(1f);
            },
        };

        Assert.ThrowsAny<Exception>(attempt);
    }

    [Fact]
    public void Control_calls_on_an_owned_tween_are_ignored()
    {
        var box = new Box();
        var inner = _engine.Linear(box);
        _engine.Sequence().Append(inner);

        // Neither call has an effect: a kill would leave the box at 0 and a completion would put
        // it at 1, but the next half second takes it to 0.5.
        inner.Kill();
        inner.Complete();
        _engine.Run(1, 0.5f);

        Assert.True(inner.IsActive);
        Assert.Equal(0.5f, box.Value, 5);
    }

    private Tweener Watched(Box box, string name, float duration) =>
        _engine.Linear(box, 1f, duration).OnStart(() => Note($"{name} start")).OnComplete(() => Note($"{name} complete"));

    private void Note(string what) => _journal.Add($"{_frame}: {what}");

    private void Frame(float dt)
    {
        // Counted before the engine runs, so callbacks in the first frame are labelled 1; a
        // callback fired between frames carries the number of the last one.
        _frame++;
        _engine.Run(1, dt);
    }
}
