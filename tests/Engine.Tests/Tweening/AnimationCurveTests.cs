/*
 * Pins down what AnimationCurve.Evaluate returns between keys, outside them, and with fewer than
 * two keys, then uses a curve as the ease of a tween. A Keyframe takes time, value, incoming and
 * outgoing tangent; tangents left out count as 0.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0.5f, 0.75f)] // h10(0.5) * 2 + h01(0.5) * 1 = 0.125 * 2 + 0.5
    [InlineData(0.25f, 0.4375f)] // (1/64 - 1/8 + 1/4) * 2 + (-1/32 + 3/16)
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Segments_are_cubic_Hermite_in_the_key_tangents(float time, float expected)
    {
        // Given out of order: the curve sorts its keys.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f, 0f, 2f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Spans_longer_than_one_scale_the_tangents_with_them()
    {
        // A line drawn as two keys with slope 1 over 4 seconds stays a line.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(4f, 4f, 1f, 1f));

        // One second is a quarter of the span, and the slopes count as 1 * 4: 0.15625 * 4 +
        // 0.140625 * 4 - 0.046875 * 4 = 1. Unscaled slopes would give 0.71875.
        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(3f, curve.Evaluate(3f), 5);
    }

    [Theory]
    [InlineData(CurveWrap.Constant, -1f, 0f)]
    [InlineData(CurveWrap.Constant, 2f, 2f)]
    [InlineData(CurveWrap.Linear, -1f, -2f)]
    [InlineData(CurveWrap.Linear, 2f, 4f)]
    public void Outside_the_keys_the_wrap_holds_or_extends(CurveWrap wrap, float time, float expected)
    {
        // The line has slope 2, so Linear gives -2 at -1 and 2 + 2 = 4 at 2, while Constant holds
        // the end values 0 and 2.
        var line = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        var curve = new AnimationCurve([.. line.Keys]) { PreWrap = wrap, PostWrap = wrap };

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));

        // Compared exactly: the left value holds right up to the next key, with no blending.
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(3f, curve.Evaluate(1f));
    }

    [Fact]
    public void A_curve_ease_may_end_away_from_one()
    {
        // Out and back: the tween ends where it started, which a named ease never does.
        var engine = new TweenEngine();
        var box = new Box { Value = 10f };
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The value is 10 + (20 - 10) * ease, so the curve's 1 at half time gives 20 and its 0 at
        // the end gives 10.
        engine.To(() => box.Value, v => box.Value = v, 20f, 1f).SetEase(curve);

        engine.Tick(TweenUpdateKind.Normal, 0.5f, 0.5f);
        Assert.Equal(20f, box.Value, 4);
        engine.Tick(TweenUpdateKind.Normal, 0.5f, 0.5f);
        Assert.Equal(10f, box.Value, 4);
    }

    [Fact]
    public void Empty_and_single_key_curves_are_flat()
    {
        // Without keys the result is 0; a single key gives its value at any time, even before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(5f, new AnimationCurve(new Keyframe(2f, 5f)).Evaluate(-7f));
    }
}
