namespace Engine.Tweening;

/// <summary>
/// A curve of keys joined by cubic Hermite segments. Usable on its own (<see cref="Evaluate"/>) and as a tween's ease,
/// where it is evaluated over time 0..1 and its value is the progress fraction.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>Keys may come in any order; they are kept sorted by time (equal times keep their order).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>What the curve gives before its first key.</summary>
    public CurveWrap PreWrap { get; init; } = CurveWrap.Constant;

    /// <summary>What the curve gives after its last key.</summary>
    public CurveWrap PostWrap { get; init; } = CurveWrap.Constant;

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-curve that leaves and arrives flat.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }
        var first = keys[0];
        if (keys.Length == 1)
        {
            return first.Value;
        }
        if (time <= first.Time)
        {
            return PreWrap == CurveWrap.Linear && float.IsFinite(first.InTangent)
                ? first.Value + (time - first.Time) * first.InTangent
                : first.Value;
        }
        var last = keys[^1];
        if (time >= last.Time)
        {
            return PostWrap == CurveWrap.Linear && float.IsFinite(last.OutTangent)
                ? last.Value + (time - last.Time) * last.OutTangent
                : last.Value;
        }

        // The segment [keys[lo], keys[lo + 1]] holding time.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return Hermite(keys[lo], keys[lo + 1], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        if (!float.IsFinite(a.OutTangent) || !float.IsFinite(b.InTangent))
        {
            return a.Value;
        }
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var m0 = a.OutTangent * span;
        var m1 = b.InTangent * span;
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * m1;
    }
}
