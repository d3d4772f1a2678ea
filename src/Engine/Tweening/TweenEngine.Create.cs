using System.Numerics;

namespace Engine.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>Tweens a value from what the getter gives when the tween starts to <paramref name="end"/>.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<float, FloatMath>(getter, setter, end, duration);

    /// <summary>Integer values are interpolated in between and rounded half to even.</summary>
    public Tweener To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Value<int, IntMath>(getter, setter, end, duration);

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value<Vector2, Vector2Math>(getter, setter, end, duration);

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value<Vector3, Vector3Math>(getter, setter, end, duration);

    public Tweener To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Value<Vector4, Vector4Math>(getter, setter, end, duration);

    /// <summary>Rotations travel the shorter arc.</summary>
    public Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value<Quaternion, QuaternionMath>(getter, setter, end, duration);

    public Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>Tweens from an explicit start to an end, handing each value to <paramref name="onValue"/>; nothing is read.</summary>
    public Tweener Custom(float start, float end, float duration, Action<float> onValue) =>
        Explicit<float, FloatMath>(start, end, duration, onValue);

    public Tweener Custom(Vector2 start, Vector2 end, float duration, Action<Vector2> onValue) =>
        Explicit<Vector2, Vector2Math>(start, end, duration, onValue);

    public Tweener Custom(Vector3 start, Vector3 end, float duration, Action<Vector3> onValue) =>
        Explicit<Vector3, Vector3Math>(start, end, duration, onValue);

    public Tweener Custom(Color start, Color end, float duration, Action<Color> onValue) =>
        Explicit<Color, ColorMath>(start, end, duration, onValue);

    /// <summary>An empty sequence, to be filled before it first advances.</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>
    /// Runs <paramref name="callback"/> after <paramref name="seconds"/>, in a pass of <paramref name="kind"/>: never
    /// inside the call that made it, but in the first pass of that kind that begins afterwards (its time counts from
    /// that pass). Scaled time by default, so a paused clock holds it back unless <paramref name="ignoreTimeScale"/>.
    /// </summary>
    public DelayedCall DelayedCall(float seconds, Action callback, TweenUpdateKind kind = TweenUpdateKind.Normal,
        bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckDuration(seconds, nameof(seconds));
        var call = Register(new DelayedCall(this, seconds, callback));
        call.UpdateKind = kind;
        call.IgnoreTimeScale = ignoreTimeScale;
        return call;
    }

    internal Tweener Create(TweenDriver driver, float duration)
    {
        CheckDuration(duration, nameof(duration));
        return Register(new Tweener(this, driver, duration));
    }

    private Tweener Value<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Create(new ValueDriver<T, TMath>(getter, setter, end), duration);
    }

    private Tweener Explicit<T, TMath>(T start, T end, float duration, Action<T> onValue)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Create(new ValueDriver<T, TMath>(start, end, onValue), duration);
    }

    private static void CheckDuration(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Must be a finite number of seconds, zero or more.");
        }
    }
}
