/*
 * Checks the tween helpers for moving and scaling UI objects and the press effect of TouchImpact.
 * Each test starts an animation, runs a number of frames and reads the transform. Frames have a
 * fixed length, so a frame count stands for an exact time.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Events;
using QVKit.UIHelpers;
using Testing;

namespace Tintora.Tests.Kit.UIHelpers;

public sealed class UiHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public UiHelperTests()
    {
        // At 0.05 seconds a frame, four frames make 0.2 seconds; the frame counts in the tests
        // depend on this value.
        _host.FrameSeconds = 0.05;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ui_animations_kill_the_targets_running_tweens_first()
    {
        var target = new SceneObject("panel").Transform;
        UIAnimationHandler.Scale(target, new Vector3(3), 1f, Ease.Linear);
        _host.Step();

        UIAnimationHandler.MoveHorizontally(target, new Vector3(1, 2, 0), 4f, 0.2f, Ease.Linear);
        // Read right after the move starts. Five frames (0.25 seconds) outlast the 0.2 second move
        // but not the 1 second scaling, which would still change this value if it were running.
        var scaleWhenKilled = target.LocalScale;
        _host.RunFrames(5);

        Assert.Equal(scaleWhenKilled, target.LocalScale);
        Assert.Equal(5f, target.LocalPosition.X, 4);
    }

    [Fact]
    public void Forced_placements_offset_from_the_given_position()
    {
        var target = new SceneObject("panel").Transform;

        UIAnimationHandler.ForceMoveVertically(target, new Vector3(1, 2, 3), -5f);
        Assert.Equal(new Vector3(1, -3, 3), target.LocalPosition);
        // The offset counts from the position passed in and not from where the last call left the
        // target: X is 1 + 5 = 6 and Y is back at 2.
        UIAnimationHandler.ForceMoveHorizontally(target, new Vector3(1, 2, 3), 5f);
        Assert.Equal(new Vector3(6, 2, 3), target.LocalPosition);
        UIAnimationHandler.ForceScale(target, 0.5f);
        Assert.Equal(new Vector3(0.5f), target.LocalScale);
    }

    [Fact]
    public void A_press_shrinks_the_container_and_a_release_brings_back_its_resting_scale()
    {
        var button = RectTransform.Create("button");
        var container = RectTransform.Create("art", button);
        // A resting scale other than 1 shows that the release returns to the container's own scale
        // and not to a fixed 1.
        container.LocalScale = new Vector3(2f);
        var touch = button.SceneObject.AddComponent(new TouchImpact { Container = container });
        var press = new PointerEventData(UiSystem.For(_host.Runtime));

        touch.OnPointerDown(press);
        _host.RunFrames(4);
        Assert.Equal(new Vector3(1.9f), container.LocalScale);

        touch.OnPointerUp(press);
        _host.RunFrames(4);
        Assert.Equal(new Vector3(2f), container.LocalScale);
    }

    [Fact]
    public void A_release_during_the_press_tween_takes_over_and_ends_at_rest()
    {
        var button = RectTransform.Create("button");
        // No container is set here, so the check reads the button's own scale.
        var touch = button.SceneObject.AddComponent<TouchImpact>();
        var press = new PointerEventData(UiSystem.For(_host.Runtime));

        touch.OnPointerDown(press);
        // One frame leaves the press tween under way; the release must still end at the scale from
        // before the press, not at this midway one.
        _host.Step();
        touch.OnPointerUp(press);
        _host.RunFrames(6);

        Assert.Equal(Vector3.One, button.LocalScale);
    }
}
