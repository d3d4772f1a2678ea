/*
 * Checks the value each ease gives part-way and at the end, using a bare TweenEngine and a Box
 * with no runtime around them. A test makes a tween, ticks the engine by hand and reads the box.
 * The main samples tween 0 to 1 over one second and tick once by 0.5 s, so the box then holds the
 * eased fraction itself.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    // Expected values come from the closed forms at t = 0.5, worked by hand (s = 1.70158 for Back).
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)] // 1 - cos(pi/4)
    [InlineData(Ease.OutSine, 0.70710678f)] // sin(pi/4)
    [InlineData(Ease.InOutSine, 0.5f)] // (1 - cos(pi/2)) / 2
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)] // 2^(5 - 10)
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)] // 2.70158 / 8 - 1.70158 / 4
    [InlineData(Ease.OutBack, 1.0876975f)] // 1 - 2.70158 / 8 + 1.70158 / 4
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)] // 1 - OutBounce(0.5)
    [InlineData(Ease.OutBounce, 0.765625f)] // 7.5625 * (0.5 - 1.5 / 2.75)^2 + 0.75
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Unset, 0.75f)] // a tweener's default is OutQuad
    public void Tween_at_half_time_has_the_closed_form_value(Ease ease, float expected)
    {
        var engine = new TweenEngine();
        var box = new Box();
        engine.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(ease);

        engine.Tick(TweenUpdateKind.Normal, 0.5f, 0.5f);

        Assert.Equal(expected, box.Value, 5);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0f, 0.875f)] // no overshoot: 1 - 1/8, the cubic
    [InlineData(Ease.InBack, 0f, 0.125f)]
    [InlineData(Ease.OutBack, 3f, 1.25f)] // 1 - 4/8 + 3/4
    public void Back_eases_take_their_overshoot(Ease ease, float overshoot, float expected)
    {
        // With overshoot s, OutBack at half time is 1 - (s + 1) / 8 + s / 4, so s = 0 leaves the
        // plain cubic and s = 3 gives 1.25.
        var engine = new TweenEngine();
        var box = new Box();
        engine.To(() => box.Value, v => box.Value = v, 1f, 1f).SetEase(ease, overshoot);

        engine.Tick(TweenUpdateKind.Normal, 0.5f, 0.5f);

        Assert.Equal(expected, box.Value, 5);
    }

    /// <summary>
    /// Read from the enum, so a newly added ease is covered without editing the test.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_the_end_value(Ease ease)
    {
        var engine = new TweenEngine();
        var box = new Box { Value = 0.1f };
        engine.To(() => box.Value, v => box.Value = v, 0.7f, 0.3f).SetEase(ease);

        engine.Run(3, 0.1f);
        // Three steps of 0.1 may round to just under 0.3, so a fourth makes sure the end is
        // passed.
        engine.Run(1, 0.1f);

        // Compared without a tolerance: start plus eased difference could miss 0.7 by a rounding
        // step, and that would fail here.
        Assert.Equal(0.7f, box.Value);
    }

    [Fact]
    public void Sequence_time_is_linear_unless_eased()
    {
        var engine = new TweenEngine();
        var plain = new Box();
        var eased = new Box();
        // The inner tweens are linear, so any curve in the result comes from the sequence: 0.5
        // stays 0.5 without an ease and becomes 1 - 0.5² = 0.75 with OutQuad.
        engine.Sequence().Append(engine.Linear(plain));
        engine.Sequence().Append(engine.Linear(eased)).SetEase(Ease.OutQuad);

        engine.Tick(TweenUpdateKind.Normal, 0.5f, 0.5f);

        Assert.Equal(0.5f, plain.Value, 5);
        Assert.Equal(0.75f, eased.Value, 5);
    }
}
