/*
 * Drives a toggle, a slider and a button through simulated pointer input. Each test builds its
 * control under the fixture's root and steps the host once before touching it. After that, each
 * pointer action is followed by another step, which lets the control react before its value,
 * events and graphics are checked.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

[Collection("Runtime")]
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and disposed by xUnit after it, so no control outlives its test.
    /// </summary>
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Toggle_flips_on_click_and_only_notifies_when_asked_to()
    {
        var rect = UiFixture.Rect("toggle", _ui.Root, new Vector2(200f, 100f));
        rect.SceneObject.AddComponent<Image>();
        var check = UiFixture.Rect("check", rect, new Vector2(50f, 50f)).SceneObject.AddComponent<Image>();
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        _ui.Host.Step();
        Assert.False(check.Enabled);

        _ui.Host.Pointer.Click(_ui.ScreenCentre(rect));
        _ui.Host.Step();
        // The click gave the first `true`. This silent change adds no `false`, but it does switch
        // the toggle off, so the next line is a real change and gives the second `true`.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = true;

        Assert.Equal([true, true], seen);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Slider_follows_the_pointer_along_its_track_and_moves_its_fill_and_handle()
    {
        var rect = UiFixture.Rect("slider", _ui.Root, new Vector2(400f, 60f));
        rect.SceneObject.AddComponent<Image>();
        var fill = RectTransform.Create("fill", rect);
        fill.Stretch();
        var handle = UiFixture.Rect("handle", rect, new Vector2(40f, 40f));
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        _ui.Host.Step();
        var track = UiFixture.WorldRect(rect);
        // Turns a fraction of the track's width into a screen point at mid height. Fractions above
        // 1 lie beyond its right end.
        Vector2 At(float fraction) => _ui.Screen(new Vector2(track.XMin + track.Width * fraction, track.Center.Y));

        // 0.26 of the range 0 to 10 is 2.6, which whole numbers round to 3.
        _ui.Host.PointerDown(At(0.26f));
        _ui.Host.Step();
        Assert.Equal(3f, slider.Value);
        _ui.Host.PointerMove(At(0.5f));
        _ui.Host.Step();
        // The drag goes on outside the track: 1.5 would be 15 and is held at the maximum of 10.
        // The release afterwards adds no event.
        _ui.Host.PointerMove(At(1.5f));
        _ui.Host.Step();
        _ui.Host.PointerUp();
        _ui.Host.Step();

        Assert.Equal(10f, slider.Value);
        Assert.Equal([3f, 5f, 10f], seen);
        Assert.Equal(track.XMax, UiFixture.WorldRect(fill).XMax, 2);
        Assert.Equal(track.XMax, UiFixture.WorldRect(handle).Center.X, 2);

        // The value changes without an event, but the fill must still follow to the middle, as 5
        // is half the range.
        slider.SetValueWithoutNotify(5f);
        Assert.Equal(3, seen.Count);
        Assert.Equal(track.Center.X, UiFixture.WorldRect(fill).XMax, 2);
    }

    [Fact]
    public void Button_tints_its_graphic_while_pressed_and_restores_it_on_release()
    {
        var rect = UiFixture.Rect("button", _ui.Root, new Vector2(200f, 100f));
        var image = rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Button>();
        _ui.Host.Step();

        _ui.Host.PointerDown(_ui.ScreenCentre(rect));
        _ui.Host.Step();
        // One step after the press the tint is at its full value, and it stays apart from the
        // image's own colour.
        Assert.Equal(StateTints.Default.Pressed, image.StateTint);
        _ui.Host.PointerUp();
        _ui.Host.Step();
        Assert.Equal(Color.White, image.StateTint);
    }
}
