namespace Engine.Tweening;

/// <summary>A handle's ease: a named curve with its overshoot, or a custom curve over 0..1.</summary>
internal readonly struct EaseSpec(Ease ease, float overshoot, AnimationCurve? curve)
{
    public Ease Ease { get; } = ease;

    public float Overshoot { get; } = overshoot;

    public AnimationCurve? Curve { get; } = curve;

    /// <summary>Named eases meet 0 and 1 exactly at the ends; a curve gives whatever its keys say.</summary>
    public float Evaluate(float t)
    {
        if (Curve is not null)
        {
            return Curve.Evaluate(t);
        }
        return t is 0f or 1f ? t : Easing.Evaluate(Ease, t, Overshoot);
    }
}
