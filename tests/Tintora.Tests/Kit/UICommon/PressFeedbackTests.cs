/*
 * Drives a ButtonClick by hand, sending pointer events and stepping the host's clock, and reads
 * the scale the bounce has reached. The expected curve dips to 0.94 at 0.1 s, swells to 1.06 at
 * 0.3 s and then settles at 1. The last test leaves the bounce aside and checks which animator
 * triggers ButtonPressed records.
 */
using Engine.UI;
using Engine.UI.Events;
using QVKit.UICommon;
using Testing;

namespace Tintora.Tests.Kit.UICommon;

public sealed class PressFeedbackTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ButtonClick _click;
    private readonly PointerEventData _pointer;

    public PressFeedbackTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _click = RectTransform.Create("Button", canvas).SceneObject.AddComponent<ButtonClick>();
        _pointer = new PointerEventData(UiSystem.Current);
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_dips_overshoots_and_settles_and_a_second_press_while_it_plays_is_ignored()
    {
        _click.OnPointerDown(_pointer);
        _host.Step(0.1);
        var dipped = _click.Transform.LocalScale.X;
        _click.OnPointerDown(_pointer);
        // Compared exactly and before time moves on, so a second press that reset the scale would
        // show here.
        Assert.Equal(dipped, _click.Transform.LocalScale.X);
        Assert.Equal(0.94f, dipped, 2);

        // This reaches 0.3 s counted from the first press; a bounce restarted by the second would
        // be only 0.2 s in.
        _host.Step(0.2);
        Assert.Equal(1.06f, _click.Transform.LocalScale.X, 2);
        _host.RunFrames(20);
        Assert.Equal(1f, _click.Transform.LocalScale.X, 3);
        Assert.False(_click.IsPlaying);
    }

    [Fact]
    public void A_release_puts_the_button_at_rest_and_the_next_press_starts_over()
    {
        _click.OnPointerDown(_pointer);
        _host.Step(0.05);
        _click.OnPointerUp(_pointer);
        // No step lies between release and check, so the scale must return to rest at once, not
        // ease back.
        Assert.Equal(1f, _click.Transform.LocalScale.X);
        Assert.False(_click.IsPlaying);

        // The old sequence still runs; the new press kills it and starts again from rest.
        _click.OnPointerDown(_pointer);
        // The dip is due 0.1 s after the new press; counted from the old one this would already be
        // 0.15 s.
        _host.Step(0.1);
        Assert.Equal(0.94f, _click.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_button_disabled_mid_bounce_is_back_at_rest()
    {
        _click.OnPointerDown(_pointer);
        _host.Step(0.15);

        _click.Enabled = false;

        // Disabling must reset the scale within the assignment itself, since no frame follows it.
        Assert.Equal(1f, _click.Transform.LocalScale.X);
        Assert.False(_click.IsPlaying);
    }

    [Fact]
    public void The_default_state_fires_once_and_the_forced_call_to_action_every_time()
    {
        var animator = _click.SceneObject.AddComponent<Engine.Animation.StateAnimator>();
        var pressed = _click.SceneObject.AddComponent<ButtonPressed>();
        pressed.ButtonAnimator = animator;
        // Drops whatever was recorded before, so the list holds only the calls below.
        pressed.FiredTriggers.Clear();

        pressed.PlayDefaultAnimation();
        pressed.PlayDefaultAnimation();
        pressed.PlayCTAAnimationForced();
        pressed.PlayCTAAnimationForced();
        pressed.PlayCTAAnimation();

        // Five calls leave three entries: the repeated default adds none, both forced calls add
        // one each, and the unforced call after them adds none.
        Assert.Equal([ButtonPressed.ButtonDefaultKey, ButtonPressed.ButtonCTAKey, ButtonPressed.ButtonCTAKey], pressed.FiredTriggers);
    }
}
