/*
 * Checks that a strip of three full-width pages comes to rest on a page after a swipe or a SnapTo
 * call, and reports a page change once. The constructor builds the strip and puts it on page 1,
 * where its X is -PageWidth; each test then moves it and runs frames until it has settled.
 * Reported pages are gathered in a list, so both their values and their number can be checked.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class ScrollSnapTests : IDisposable
{
    private const float PageWidth = 1080f;
    private readonly UiFixture _ui = new();
    private readonly ScrollSnap _snap;
    private readonly RectTransform _strip;
    private readonly List<int> _changes = [];

    public ScrollSnapTests()
    {
        var view = RectTransform.Create("view", _ui.Root);
        view.Stretch();
        view.SceneObject.AddComponent<Image>();
        _strip = RectTransform.Create("strip", view);
        _strip.Stretch();
        _snap = view.SceneObject.AddComponent<ScrollSnap>();
        _snap.Strip = _strip;
        for (var i = 0; i < 3; i++)
        {
            var page = RectTransform.Create($"page{i}", _strip);
            page.Stretch();
            page.AnchoredPosition = new Vector2(PageWidth * i, 0f);
            _snap.Pages.Add(page);
        }
        _snap.JumpTo(1);
        // Added after the jump to page 1, as the tests count on an empty list at the start.
        _snap.OnPageChanged.AddListener(_changes.Add);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_quick_flick_to_the_left_settles_exactly_on_the_next_page()
    {
        // These 120 pixels are 240 units, under a quarter of a page, so the speed over 3 frames is
        // what carries the strip on. The slow test drags almost as far over 40 frames and falls
        // back.
        Swipe(-120f, frames: 3);
        _ui.Host.RunFrames(120);

        Assert.Equal(2, _snap.CurrentPage);
        Assert.Equal(-2 * PageWidth, _strip.AnchoredPosition.X);
        Assert.Equal([2], _changes);
        Assert.False(_snap.IsMoving);
    }

    [Fact]
    public void A_slow_short_drag_returns_to_the_page_it_started_on()
    {
        Swipe(-100f, frames: 40);
        _ui.Host.RunFrames(120);

        Assert.Equal(1, _snap.CurrentPage);
        Assert.Equal(-PageWidth, _strip.AnchoredPosition.X);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Snapping_reports_the_new_page_once_on_the_first_frame_of_the_move()
    {
        _snap.SnapTo(0);
        Assert.Empty(_changes);
        _ui.Host.Step();
        Assert.Equal([0], _changes);
        var first = _strip.AnchoredPosition.X;
        // After one frame the strip must have left -1080 without reaching 0, though the change is
        // already reported.
        Assert.InRange(first, -PageWidth + 1f, -1f);

        _ui.Host.RunFrames(120);
        Assert.Equal([0], _changes);
        Assert.Equal(0f, _strip.AnchoredPosition.X);
    }

    private void Swipe(float screenDx, int frames)
    {
        var start = new Vector2(270f, 480f);
        _ui.Host.PointerDown(start);
        _ui.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            _ui.Host.PointerMove(start + new Vector2(screenDx * i / frames, 0f));
            _ui.Host.Step();
        }
        _ui.Host.PointerUp();
        _ui.Host.Step();
    }
}
