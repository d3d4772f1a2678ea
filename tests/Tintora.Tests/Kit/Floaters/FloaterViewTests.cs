/*
 * Drives a speech bubble that is shown beside a source icon, through its toggle, move and
 * auto-hide behaviour. The constructor builds a canvas with the bubble and two icons, and the
 * tests then call Show and advance the host's frames. The view remembers its current source
 * between calls, which decides whether the next Show closes or moves the bubble.
 */
using System.Numerics;
using Engine.UI;
using QVKit.Floaters;
using Testing;

namespace Tintora.Tests.Kit.Floaters;

public sealed class FloaterViewTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly FloaterView _bubble;
    private readonly RectTransform _first;
    private readonly RectTransform _second;

    public FloaterViewTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var bubble = RectTransform.Create("Bubble", canvas);
        bubble.SceneObject.AddComponent<Label>();
        _first = RectTransform.Create("First", canvas);
        _first.AnchoredPosition = new Vector2(-200f, 0f);
        _second = RectTransform.Create("Second", canvas);
        _second.AnchoredPosition = new Vector2(200f, 0f);
        // The view sits on the canvas object, not on the bubble, so deactivating the bubble below
        // leaves the view's own object active. Its references are assigned before Initialize runs.
        _bubble = canvas.SceneObject.AddComponent<FloaterView>();
        _bubble.ContainerRect = bubble;
        _bubble.FloaterText = bubble.SceneObject.GetComponent<Label>();
        _bubble.BottomOffset = 80f;
        _bubble.Initialize();
        bubble.SceneObject.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Tapping_the_same_icon_twice_closes_the_bubble_and_another_icon_moves_it()
    {
        _bubble.Show("info", _first, FloaterNotchPosition.Center, false);
        Assert.True(_bubble.IsShown);
        // Taken before the next Show moves the container; Vector2 is a value type, so this stays
        // the old position.
        var firstAt = _bubble.ContainerRect!.AnchoredPosition;

        _bubble.Show("info", _second, FloaterNotchPosition.Center, false);
        Assert.True(_bubble.IsShown);
        // The icons stand at -200 and 200, so the bubble must travel 400. No frame has run since
        // the move, and the scale still reads 0.
        Assert.Equal(400f, _bubble.ContainerRect.AnchoredPosition.X - firstAt.X, 2);
        Assert.Equal(0f, _bubble.ContainerRect.LocalScale.X);

        _bubble.Show("info", _second, FloaterNotchPosition.Center, false);
        Assert.False(_bubble.IsShown);
        Assert.Null(_bubble.CurrentSource);
    }

    [Fact]
    public void An_auto_hide_from_an_earlier_show_still_hides_a_bubble_moved_without_auto_hide()
    {
        _bubble.Show("info", _first, FloaterNotchPosition.Left, true);
        _host.RunFrames(60);
        _bubble.Show("info", _second, FloaterNotchPosition.Left, false);
        Assert.True(_bubble.IsShown);

        // Together with the 60 frames above this makes 125 since the first Show, the same span the
        // paused test allows. The second Show, without auto-hide, does not cancel the pending one.
        _host.RunFrames(65);

        Assert.False(_bubble.IsShown);
    }

    [Fact]
    public void The_auto_hide_runs_in_real_time_also_when_the_game_is_paused()
    {
        // A time scale of 0 stops scaled time, so a hide that waited on it would never come.
        _host.Runtime.Clock.TimeScale = 0f;
        _bubble.Show("info", _first, FloaterNotchPosition.Right, true);

        _host.RunFrames(125);

        Assert.False(_bubble.IsShown);
    }
}
