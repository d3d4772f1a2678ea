/*
 * Checks where the footage pointer is drawn and how often it fires its press animation. The
 * constructor builds a canvas and a pointer with a fixed offset on a test host and runs one step.
 * Each test then moves or presses the host's pointer, steps the host so that the pointer can
 * follow, and reads its position or its press count.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Development.Debugging;
using Testing;

namespace Tintora.Tests.Development.Debugging;

/// <summary>The footage pointer on a headless canvas, driven by the host's pointer.</summary>
public sealed class MouseCreativeTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Canvas _canvas;
    private readonly MouseCreative _pointer;

    public MouseCreativeTests()
    {
        _host.Runtime.Application.IsDevelopmentBuild = true;
        _canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        // The tests repeat this offset by hand: a mouse at (100, 200) puts the pointer at window
        // point (110, 180).
        _pointer = MouseCreative.Create(_canvas, new Vector3(10f, -20f, 0f));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100f, 200f)]
    [InlineData(400f, 50f)]
    public void The_pointer_sits_at_the_mouse_plus_its_offset_in_the_canvas(float x, float y)
    {
        _host.PointerMove(new Vector2(x, y));
        _host.Step();

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvas.RectTransform, new Vector2(x + 10f, y - 20f), out var expected));
        Assert.Equal(expected, _pointer.Pos);
        // The same point is followed from canvas to world and back to the window, so an error in
        // either conversion shows up. The tolerances allow for rounding in the float matrices.
        var world = _canvas.RectTransform.TransformPoint(new Vector3(expected, 0f));
        Assert.True(Vector3.Distance(world, _pointer.Transform.Position) < 0.01f, $"{_pointer.Transform.Position} for {world}");
        // Where the pointer is drawn, the window shows the offset point.
        var drawn = _canvas.Camera.WorldToScreenPoint(_pointer.Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(x + 10f, y - 20f), drawn) < 0.5f, $"{drawn}");
    }

    [Fact]
    public void Each_press_fires_the_down_animation_once_however_long_it_is_held()
    {
        _host.PointerMove(new Vector2(200f, 300f));
        _host.Step();
        // Moving the mouse alone must not count as a press.
        Assert.Equal(0, _pointer.Presses);

        _host.PointerDown(new Vector2(200f, 300f));
        // Held for four frames, the button still counts once: the pointer reacts to the change,
        // not to the state.
        _host.RunFrames(4);
        Assert.Equal(1, _pointer.Presses);
        Assert.Equal(MouseCreative.DownTrigger, _pointer.Animator!.CurrentState);

        _host.PointerUp();
        // The button has to be seen as up for some frames, or the next PointerDown would not be a
        // new press.
        _host.RunFrames(2);
        _host.PointerDown(new Vector2(220f, 300f));
        _host.Step();

        Assert.Equal(2, _pointer.Presses);
    }
}
