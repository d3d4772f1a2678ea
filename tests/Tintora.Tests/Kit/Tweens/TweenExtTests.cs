/*
 * Checks the TweenExt helpers on a test host whose frames last a tenth of a second, so ten frames
 * make one second. Most tweens here are tied to _owner, which Tween.Kill can later use to stop
 * them together. The DOFloat overload without an owner puts a "Float Tween" object in the active
 * scene instead, and that object must go away with the tween.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Tweens;
using Testing;

namespace Tintora.Tests.Kit.Tweens;

public sealed class TweenExtTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly object _owner = new();

    public TweenExtTests()
    {
        _host.FrameSeconds = 0.1;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_delayed_invoke_runs_once_after_its_delay()
    {
        var calls = new List<double>();
        TweenExt.DOInvoke(_owner, 0.5f, () => calls.Add(_host.Clock.Time));

        _host.RunFrames(10);

        Assert.Single(calls);
        // The callback can only run on a frame, so the window allows one and a half frames after
        // the 0.5 second delay.
        Assert.InRange(calls[0], 0.5, 0.65);
    }

    [Fact]
    public void Value_tweens_report_each_new_value_and_end_on_the_end_value()
    {
        var ints = new List<int>();
        var floats = new List<float>();
        Vector3 last = default;
        TweenExt.DOInt(_owner, 0, 10, 0.5f, ints.Add);
        TweenExt.DOFloat(_owner, 2f, 4f, 0.5f, floats.Add);
        TweenExt.DOVector3(_owner, Vector3.Zero, new Vector3(1, 2, 3), 0.5f, v => last = v);

        _host.RunFrames(10);

        Assert.Equal(10, ints[^1]);
        Assert.Equal(4f, floats[^1]);
        Assert.True(floats.Count > 2);
        // Equal to its own sorted copy means the values never step backwards.
        Assert.Equal(floats.Order(), floats);
        Assert.Equal(new Vector3(1, 2, 3), last);
    }

    [Fact]
    public void Killing_the_target_kills_its_value_tweens()
    {
        var values = new List<float>();
        var delayed = false;
        TweenExt.DOFloat(_owner, 0f, 1f, 1f, values.Add);
        TweenExt.DOInvoke(_owner, 0.3f, () => delayed = true);
        _host.Step();

        // The step before took less than the 0.3 second delay, so both the float tween and the
        // pending invoke are still alive and counted.
        Assert.Equal(2, Tween.Kill(_owner));
        var seen = values.Count;
        _host.RunFrames(10);

        Assert.Equal(seen, values.Count);
        Assert.False(delayed);
    }

    [Fact]
    public void The_self_held_float_tween_destroys_its_holder_when_it_completes()
    {
        var values = new List<float>();
        TweenExt.DOFloat(0f, 1f, 0.3f, values.Add);
        var holder = _host.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Float Tween");

        // Two frames reach 0.2 of the 0.3 seconds, so the holder must still exist; three more pass
        // the end.
        _host.RunFrames(2);
        Assert.False(holder.IsDestroyed);
        _host.RunFrames(3);

        Assert.True(holder.IsDestroyed);
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void The_self_held_float_tween_destroys_its_holder_when_killed()
    {
        // Five seconds is far longer than the two steps below, so only Kill can end the tween. The
        // value callback may be null.
        var tween = TweenExt.DOFloat(0f, 1f, 5f, null);
        var holder = _host.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Float Tween");
        _host.Step();

        tween.Kill();
        _host.Step();

        Assert.True(holder.IsDestroyed);
    }
}
