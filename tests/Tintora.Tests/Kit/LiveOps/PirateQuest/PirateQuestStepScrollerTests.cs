/*
 * Runs a generated quest map through real frames and checks which stones the scroller realises,
 * how code scrolls, drags and bounds move the content, and when the scroll-to-current button
 * shows. The tests share one fixture field: they generate a path, move it through the scroller or
 * a simulated pointer, step the host and read the state back. Scroll Y falls towards later stones,
 * so on a long map the minimum is negative and shows the end of the path. Tasks and callbacks are
 * checked apart, because a replaced scroll completes its task but drops its callback.
 */
using System.Numerics;
using Engine.Tweening;
using QVKit.LiveOps.PirateQuest;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>The quest map's scroller and stone pool on the engine's scroll view, tweens and frames.</summary>
public sealed class PirateQuestStepScrollerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no scroll position or pooled
    /// stone carries over from one test to the next.
    /// </summary>
    private readonly QuestMapFixture _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>Every stone whose centre is in the window is realised, with at most two more on each side.</summary>
    private void AssertWindowRealised()
    {
        var (bottom, top) = _map.ViewEdges();
        var realised = _map.RealisedLevels().ToList();
        // Both edges are inclusive, so a centre exactly on an edge must be realised too.
        var inside = Enumerable.Range(0, _map.Levels).Where(l => _map.ViewportY(l) >= bottom && _map.ViewportY(l) <= top).ToList();
        Assert.Superset(inside.ToHashSet(), realised.ToHashSet());
        Assert.InRange(realised.Count(l => _map.ViewportY(l) < bottom), 0, 2);
        Assert.InRange(realised.Count(l => _map.ViewportY(l) > top), 0, 2);
        // A level realised twice would pass the set comparison above, so duplicates are counted
        // separately.
        Assert.Equal(realised.Count, realised.Distinct().Count());
    }

    [Fact]
    public void A_long_map_realises_only_the_window_and_its_neighbours_wherever_it_is_scrolled()
    {
        _map.Generate(40);
        AssertWindowRealised();
        Assert.Contains(0, _map.RealisedLevels());
        Assert.DoesNotContain(39, _map.RealisedLevels());

        var min = _map.Scroller.GetMinScrollY();
        // Nine stops at 0, 1/8, ... 8/8 of the minimum cover the path from its first stone to its
        // last, which is why level 39 must be realised after the loop.
        for (var i = 0; i <= 8; i++)
        {
            _map.Scroller.SnapToY(min * i / 8f);
            AssertWindowRealised();
            // The idle stones must stay bounded as well: a pool that kept creating stones instead
            // of reusing them would grow with each stop.
            Assert.InRange(_map.Pool.StonePool!.IdleCount, 0, QuestMapFixture.Visible + 2);
        }
        Assert.Contains(39, _map.RealisedLevels());
        // Each stone is placed at its level's position.
        Assert.All(_map.Pool.ActiveSteps, s => Assert.Equal(_map.Layout.StepPositions[s.LevelIndex].Y, s.Transform.LocalPosition.Y, 2));
    }

    [Fact]
    public void A_short_map_realises_every_stone_from_the_minimum_level_up_wherever_it_is()
    {
        // Twelve levels from minimum level 3 leave levels 3 to 11, the nine stones that Range(3,
        // 9) lists.
        _map.Generate(12, minLevel: 3);
        Assert.Equal(Enumerable.Range(3, 9), _map.RealisedLevels());

        // Asking for a place 5000 past the minimum would put the stones outside the window, so a
        // short map must keep them without looking at the window.
        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY() - 5000f);
        _map.Scroller.UpdateVisible();
        Assert.Equal(Enumerable.Range(3, 9), _map.RealisedLevels());
    }

    [Fact]
    public void A_lower_stone_is_drawn_over_the_ones_above_it()
    {
        _map.Generate(40);
        // Later siblings are drawn on top, so the children must run from the highest level to the
        // lowest for a lower stone to cover the ones above it.
        var order = _map.StepsParent.Children.Select(c => c.SceneObject.GetComponent<PirateQuestStepView>()!.LevelIndex).ToList();

        Assert.Equal(order.OrderDescending(), order);
    }

    [Fact]
    public void A_sinking_stone_outside_the_window_stays_until_its_sink_ends()
    {
        _map.Generate(40);
        var first = _map.Scroller.GetStepView(0)!;
        // The flag is set by hand, with no sink animation, so the test alone decides when the
        // stone may be released.
        first.IsSinkPlaying = true;

        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY() * 0.5f);
        Assert.Same(first, _map.Scroller.GetStepView(0));
        Assert.True(first.SceneObject.ActiveSelf);

        first.IsSinkPlaying = false;
        // A second move to a different place makes the scroller review its stones again, and only
        // now may it return the stone whose flag is cleared.
        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY() * 0.6f);
        Assert.Null(_map.Scroller.GetStepView(0));
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_scroll_towards_earlier_stones_does_nothing_while_a_scroll_to_a_level_goes_both_ways()
    {
        _map.Generate(40);
        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY() * 0.5f);
        var at = _map.Scroller.GetScrollY();

        // A larger Y lies towards earlier stones, so ScrollYTo refuses this target and hands back
        // a finished task; the frames that follow show that no late movement comes.
        var back = _map.Scroller.ScrollYTo(at + 400f, 1f);
        Assert.True(back.IsCompleted);
        _map.Host.RunFrames(70);
        Assert.Equal(at, _map.Scroller.GetScrollY());

        var arrived = new List<int>();
        // Level 2 also lies towards earlier stones, yet ScrollToLevel goes there, unlike the
        // refused ScrollYTo above.
        _map.Scroller.ScrollToLevel(2, 0.5f, () => arrived.Add(2));
        _map.Host.RunFrames(40);
        Assert.Equal([2], arrived);
        Assert.Equal(_map.Scroller.GetTargetScrollY(2), _map.Scroller.GetScrollY(), 1);
        Assert.True(_map.Scroller.GetScrollY() > at);

        var forward = _map.Scroller.ScrollYTo(at, 0.5f);
        Assert.False(forward.IsCompleted);
        _map.Host.RunFrames(40);
        Assert.True(forward.IsCompleted);
        Assert.Equal(at, _map.Scroller.GetScrollY(), 1);

        _map.Scroller.ScrollToLevel(35, 0.5f, () => arrived.Add(35));
        _map.Host.RunFrames(40);
        Assert.Equal([2, 35], arrived);
        Assert.True(_map.Scroller.GetScrollY() < at);
    }

    [Fact]
    public void A_scroll_replaced_by_another_completes_its_task_without_calling_its_done()
    {
        _map.Generate(40);
        var done = new List<int>();

        var first = _map.Scroller.MoveContentY(_map.Scroller.GetTargetScrollY(20), 1f, Ease.Linear, () => done.Add(20));
        _map.Host.RunFrames(5);
        // The second move takes over after five frames. Code awaiting the first must not hang, so
        // its task is completed, while its callback stays silent because level 20 was not reached.
        var second = _map.Scroller.MoveContentY(_map.Scroller.GetTargetScrollY(30), 0.5f, Ease.Linear, () => done.Add(30));

        Assert.True(first.IsCompleted);
        Assert.False(second.IsCompleted);
        _map.Host.RunFrames(40);
        Assert.True(second.IsCompleted);
        Assert.Equal([30], done);
    }

    [Fact]
    public void A_scroll_of_no_duration_completes_before_it_returns()
    {
        _map.Generate(40);
        var done = 0;

        // With zero duration the callback, the position and the realised stones must all be right
        // before any frame runs, so no host step follows.
        _map.Scroller.ScrollToLevel(30, 0f, () => done++);

        Assert.Equal(1, done);
        Assert.Equal(_map.Scroller.GetTargetScrollY(30), _map.Scroller.GetScrollY());
        Assert.Contains(30, _map.RealisedLevels());
        Assert.False(_map.Scroller.IsScrolling);
        // A move to the present position has nothing to animate: it completes and calls back at
        // once despite its two seconds, bringing the count to 2.
        Assert.True(_map.Scroller.MoveContentY(_map.Scroller.GetScrollY(), 2f, Ease.Linear, () => done++).IsCompleted);
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_new_code_scroll_replaces_a_running_one_without_its_callback()
    {
        _map.Generate(40);
        var calls = new List<string>();
        _map.Scroller.ScrollToLevel(30, 1f, () => calls.Add("first"));
        _map.Host.RunFrames(10);
        _map.Scroller.ScrollToLevel(5, 0.3f, () => calls.Add("second"));
        // The wait also outlasts the replaced scroll's own second, so a callback left pending
        // would have shown up in the list.
        _map.Host.RunFrames(80);

        Assert.Equal(["second"], calls);
        Assert.Equal(_map.Scroller.GetTargetScrollY(5), _map.Scroller.GetScrollY(), 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_released_past_a_bound_springs_back_to_it_in_a_quarter_second_easing_out(bool pastTop)
    {
        _map.Generate(40);
        var scroll = _map.QuestScroll;
        // The top of the map is the end of the path, so it is MinY; MaxY is the bound at the first
        // stones.
        var bound = pastTop ? scroll.MinY : scroll.MaxY;
        _map.Scroller.SnapToY(bound);

        // Finger down the screen moves the content down (later stones); up, the other way.
        _map.Drag(new Vector2(0f, pastTop ? -900f : 900f), release: false);
        var held = _map.Scroller.GetScrollY();
        var beyond = MathF.Abs(held - bound);
        Assert.InRange(beyond, 30f, scroll.ElasticRange);
        _map.Host.PointerUp();
        // The release takes effect in this frame, so the spring's starting point is read only
        // after it.
        _map.Host.Step();
        var start = _map.Scroller.GetScrollY();
        Assert.True(scroll.IsSnapping);

        _map.Host.RunFrames(7);
        // Out-cubic at half time is 1 - 0.5^3 = 0.875. A stone 100 past the bound would be 12.5
        // from it by then, under the 30 percent limit below; the 15 units of tolerance absorb
        // frame rounding.
        var expected = start + (bound - start) * Easing.Evaluate(Ease.OutCubic, 0.5f);
        Assert.InRange(_map.Scroller.GetScrollY(), Math.Min(expected, start) - 15f, Math.Max(expected, start) + 15f);
        Assert.True(MathF.Abs(_map.Scroller.GetScrollY() - bound) < MathF.Abs(start - bound) * 0.3f, "out-cubic covers most of the way by half time");

        _map.Host.RunFrames(9);
        Assert.Equal(bound, _map.Scroller.GetScrollY(), 2);
        Assert.False(scroll.IsSnapping);
    }

    [Fact]
    public void A_fling_inside_the_bounds_coasts_and_stops_hard_at_a_bound()
    {
        _map.Generate(40);
        // Starting 300 from the bound, the quick drag in three steps carries the content to MinY,
        // where it must rest without staying beyond it.
        _map.Scroller.SnapToY(_map.QuestScroll.MinY + 300f);

        _map.Drag(new Vector2(0f, -500f), steps: 3);
        _map.Host.RunFrames(120);

        Assert.Equal(_map.QuestScroll.MinY, _map.Scroller.GetScrollY(), 2);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(500f, 0f, 300f)]
    [InlineData(-1500f, 0f, -1000f)]
    [InlineData(0f, 400f, 0f)]
    [InlineData(400f, 400f, 348.352f)]
    [InlineData(-1100f, 400f, -1048.352f)]
    [InlineData(10000f, 400f, 672.103f)]
    public void The_rubber_band_gives_less_the_farther_it_is_pulled_and_never_beyond_its_range(float y, float range, float expected)
    {
        // Bounds -1000 .. 300, strength 0.55.
        var scroll = _map.QuestScroll;
        scroll.Initialize(0.25f, Ease.OutCubic, 0.55f);
        scroll.SetBounds(-1000f, 300f, range);

        // The expected values fit range * (1 - 1 / (over * 0.55 / range + 1)). For y 400, over is
        // 100: 100 * 0.55 / 400 = 0.1375, and 400 * (1 - 1 / 1.1375) = 48.352 past 300. A pull to
        // 10000 gives 372.103, still under the range of 400. A range of 0 clamps to the bound.
        Assert.Equal(expected, scroll.RubberBand(y), 2);
    }

    [Fact]
    public void A_locked_scroll_stops_at_the_current_position_until_the_lock_is_lifted()
    {
        _map.Generate(40);
        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY() * 0.5f);
        var at = _map.Scroller.GetScrollY();

        _map.Scroller.LockToCurrentScroll(at);
        Assert.Equal(at, _map.QuestScroll.MaxY);
        // The drag pulls towards earlier stones, the direction the lowered MaxY closes; after the
        // frames the content must be back at the lock.
        _map.Drag(new Vector2(0f, 700f));
        _map.Host.RunFrames(40);
        Assert.Equal(at, _map.Scroller.GetScrollY(), 2);

        // A lock can only lower the upper bound: asking for 5000 leaves it at its normal 300.
        _map.Scroller.LockToCurrentScroll(5000f);
        Assert.Equal(300f, _map.QuestScroll.MaxY);

        _map.Scroller.LockToCurrentScroll(at);
        _map.Scroller.ResetScrollMaxY();
        Assert.Equal(300f, _map.QuestScroll.MaxY);
    }

    [Fact]
    public void The_scroll_to_current_button_shows_while_the_current_stone_is_off_screen_and_points_at_it()
    {
        _map.Generate(40, current: 20);
        _map.Scroller.SetScrollToCurrentButton(true);
        Assert.True(_map.Button.IsShown);
        Assert.Equal(0.8f, _map.Arrow.LocalScale.Y);

        _map.Scroller.FocusStep(20);
        // Moving the map does not refresh the button by itself here; the visibility follows from
        // this call.
        _map.Scroller.UpdateScrollToCurrentButton();
        Assert.False(_map.Button.IsShown);

        _map.Scroller.SnapToY(_map.Scroller.GetMinScrollY());
        _map.Scroller.UpdateScrollToCurrentButton();
        Assert.True(_map.Button.IsShown);
        // At the end of the path stone 20 lies below the window, so the arrow is flipped by a
        // negative Y scale, where it was positive at the start.
        Assert.Equal(-0.8f, _map.Arrow.LocalScale.Y);

        _map.Scroller.SetScrollToCurrentButton(false);
        Assert.False(_map.Button.IsShown);
        // Once switched off, an update must not bring the button back, even though the stone is
        // still off screen.
        _map.Scroller.UpdateScrollToCurrentButton();
        Assert.False(_map.Button.IsShown);
    }

    [Fact]
    public void The_world_grows_with_the_path_and_its_stone_area_with_it()
    {
        _map.Generate(40);
        var viewport = _map.Viewport.Rect.Height;

        Assert.True(_map.Content.Rect.Height > viewport * 2f);
        // The stone area is the scroll distance plus 1340: content of 5000 in a viewport of 1800
        // would give 3200 + 1340 = 4540, and a minimum scroll of -3200.
        Assert.Equal(_map.Content.Rect.Height - viewport + 1340f, _map.Steps.Rect.Height, 1);
        Assert.Equal(-(_map.Content.Rect.Height - viewport), _map.Scroller.GetMinScrollY(), 1);
        // The last stone fits the grown stone area.
        Assert.True(_map.Layout.StepPositions[^1].Y < _map.Steps.Rect.Height);
    }
}
