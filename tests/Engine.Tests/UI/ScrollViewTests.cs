/*
 * Drives a ScrollRect with simulated pointer input, one frame at a time, and checks where its
 * content ends up. xUnit builds a new instance for each test, so each starts from the
 * constructor's fresh view, whose content can travel 2000 - 800 = 1200 units. AnchoredPosition.Y
 * grows as the view moves towards the bottom. Pointer positions are window pixels with y growing
 * downwards, and the window is half the canvas size, so one pixel of drag is two canvas units.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because the UI is reached through the static UiSystem.Current.
/// </summary>
[Collection("Runtime")]
public sealed class ScrollViewTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _viewport;

    public ScrollViewTests()
    {
        // An 800-high view on a 2000-high column, anchored to the top.
        _viewport = UiFixture.Rect("viewport", _ui.Root, new Vector2(600f, 800f));
        _viewport.SceneObject.AddComponent<Image>();
        var content = RectTransform.Create("content", _viewport);
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        content.SizeDelta = new Vector2(0f, 2000f);
        _scroll = _viewport.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = content;
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Normalised_position_runs_from_the_top_at_one_to_the_bottom_at_zero()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);

        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1200f, _scroll.Content!.AnchoredPosition.Y, 2);

        // A quarter up from the bottom leaves (1 - 0.25) * 1200 = 900 units scrolled.
        _scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(900f, _scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_springs_back_after_release()
    {
        var centre = _ui.ScreenCentre(_viewport);
        // 150 pixels downwards are 300 canvas units. Content that followed the pointer fully would
        // reach -300, so the two bounds below pin a pull that is real but damped.
        Drag(centre, centre + new Vector2(0f, 150f), steps: 5);
        Assert.True(_scroll.Content!.AnchoredPosition.Y < -20f, "the drag should pull the content down past its top");
        Assert.True(_scroll.Content.AnchoredPosition.Y > -300f, "elastic pull gives less than the pointer moved");

        _ui.Host.RunFrames(60);

        Assert.Equal(0f, _scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_fling_coasts_on_after_release_and_slows_to_a_stop()
    {
        var centre = _ui.ScreenCentre(_viewport);
        Drag(centre, centre - new Vector2(0f, 200f), steps: 4);
        var atRelease = _scroll.Content!.AnchoredPosition.Y;

        _ui.Host.RunFrames(10);
        var coasted = _scroll.Content.AnchoredPosition.Y;
        Assert.True(coasted > atRelease + 50f, $"coasted from {atRelease} only to {coasted}");

        // The long run lets the coasting die out. Ten more frames must then change nothing, and
        // the velocity must be exactly zero rather than merely small.
        _ui.Host.RunFrames(400);
        var rest = _scroll.Content.AnchoredPosition.Y;
        _ui.Host.RunFrames(10);
        Assert.Equal(rest, _scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_towards_the_bottom_when_turned_towards_the_user()
    {
        // The pointer has to be over the view before the wheel turns. A negative delta raises Y,
        // so -2 moves the content by plus two sensitivities.
        _ui.Host.PointerMove(_ui.ScreenCentre(_viewport));
        _ui.Host.Pointer.Scroll(-2f);
        _ui.Host.Step();

        Assert.Equal(2f * _scroll.ScrollSensitivity, _scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_glide_reaches_its_position_after_its_duration()
    {
        var done = 0;
        _scroll.ScrollToVertical(0f, 0.5f, onComplete: () => done++);
        // Ten frames must fall inside the half second and 35 in total must cover it. The counter
        // also shows that the callback ran once and not on each later frame.
        _ui.Host.RunFrames(10);
        Assert.InRange(_scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
        _ui.Host.RunFrames(25);

        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_drag_cancels_a_glide_without_reporting_arrival()
    {
        var done = 0;
        _scroll.ScrollToVertical(0f, 1f, onComplete: () => done++);
        _ui.Host.RunFrames(5);
        var centre = _ui.ScreenCentre(_viewport);
        Drag(centre, centre + new Vector2(0f, 30f), steps: 3);
        // Waits well beyond the glide's one second, so a glide that had survived the drag would
        // have arrived and raised the counter.
        _ui.Host.RunFrames(90);

        Assert.Equal(0, done);
        Assert.False(_scroll.IsAnimating);
    }

    [Fact]
    public void A_drag_is_announced_before_the_view_takes_the_content_and_after_it_lets_go()
    {
        var calls = new List<string>();
        // The lambdas read IsDragging at the moment of the call, so False in both entries pins the
        // order: the begin event comes before the flag is set, the end event after it is cleared.
        _scroll.OnDragBeginning.AddListener(() => calls.Add($"begin dragging={_scroll.IsDragging}"));
        _scroll.OnDragEnded.AddListener(() => calls.Add($"end dragging={_scroll.IsDragging}"));
        var centre = _ui.ScreenCentre(_viewport);

        Drag(centre, centre - new Vector2(0f, 100f), steps: 3);

        Assert.Equal(["begin dragging=False", "end dragging=False"], calls);
    }

    [Fact]
    public void A_position_filter_sees_what_dragging_and_coasting_apply_but_not_positions_set_on_the_content()
    {
        var seen = new List<float>();
        _scroll.MovementType = MovementType.Unrestricted;
        // Records the proposed position before capping it, which is why values above 120 can turn
        // up in the list although the content never rests beyond 120.
        _scroll.ContentPositionFilter = p =>
        {
            seen.Add(p.Y);
            return new Vector2(p.X, MathF.Min(p.Y, 120f));
        };
        var centre = _ui.ScreenCentre(_viewport);

        Drag(centre, centre - new Vector2(0f, 200f), steps: 4);
        _ui.Host.RunFrames(30);

        Assert.NotEmpty(seen);
        Assert.Contains(seen, y => y > 120f);
        Assert.Equal(120f, _scroll.Content!.AnchoredPosition.Y, 3);

        var count = seen.Count;
        // Coasting has to end first, or it would call the filter again and spoil the count
        // compared below.
        _scroll.StopMovement();
        _scroll.Content.AnchoredPosition = new Vector2(0f, 500f);
        _ui.Host.RunFrames(2);
        Assert.Equal(500f, _scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(count, seen.Count);
    }

    /// <summary>
    /// Presses, moves in equal parts and releases, with a frame after each change, so a drag takes
    /// steps + 2 frames. Fewer steps over the same distance make a faster drag. The cast to float
    /// avoids integer division: with four steps the pointer stops at 0.25, 0.5, 0.75 and 1 of the
    /// way.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        _ui.Host.PointerDown(from);
        _ui.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            _ui.Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            _ui.Host.Step();
        }
        _ui.Host.PointerUp();
        _ui.Host.Step();
    }
}
