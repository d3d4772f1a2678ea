/*
 * Forwards each call to the tween engine of whichever runtime is current and keeps no state of its
 * own. To and Custom both end in the engine's Create, which checks the duration and registers a
 * Tweener around a value driver; Sequence and DelayedCall register handles of their own kind.
 * Kill, KillAll and IsTweening then search that same engine's handles, passing over tweens owned
 * by a sequence.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The tween engine of the current runtime (<c>Runtime.Current.Tweens</c>), for game code. Game thread only.</summary>
public static class Tween
{
    /// <summary>
    /// Looked up on every call rather than cached, so a change of runtime takes effect at once.
    /// Handles from two engines don't mix: a sequence throws when given a tween of another engine.
    /// </summary>
    private static TweenEngine Engine => Runtime.Current.Tweens;

    /// <inheritdoc cref="TweenEngine.To(Func{float}, Action{float}, float, float)"/>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Engine.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenEngine.To(Func{int}, Action{int}, int, float)"/>
    public static Tweener To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Engine.To(getter, setter, end, duration);

    /// <summary>
    /// The end is fixed by this call, but the getter is read only when the tween starts. A null
    /// delegate, or a duration that is negative, NaN or infinite, throws here.
    /// </summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Engine.To(getter, setter, end, duration);

    /// <summary>
    /// Takes the shorter arc, so going from 0° to 270° about one axis turns 90° backwards.
    /// </summary>
    public static Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Engine.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenEngine.Custom(float, float, float, Action{float})"/>
    public static Tweener Custom(float start, float end, float duration, Action<float> onValue) =>
        Engine.Custom(start, end, duration, onValue);

    /// <summary>
    /// With no getter, the start is fixed now, even if the tween begins much later.
    /// </summary>
    public static Tweener Custom(Vector2 start, Vector2 end, float duration, Action<Vector2> onValue) =>
        Engine.Custom(start, end, duration, onValue);

    public static Tweener Custom(Vector3 start, Vector3 end, float duration, Action<Vector3> onValue) =>
        Engine.Custom(start, end, duration, onValue);

    public static Tweener Custom(Color start, Color end, float duration, Action<Color> onValue) =>
        Engine.Custom(start, end, duration, onValue);

    /// <inheritdoc cref="TweenEngine.Sequence"/>
    public static Sequence Sequence() => Engine.Sequence();

    /// <inheritdoc cref="TweenEngine.DelayedCall"/>
    public static DelayedCall DelayedCall(float seconds, Action callback, TweenUpdateKind kind = TweenUpdateKind.Normal,
        bool ignoreTimeScale = false) => Engine.DelayedCall(seconds, callback, kind, ignoreTimeScale);

    /// <inheritdoc cref="TweenEngine.Kill"/>
    public static int Kill(object targetOrId, bool complete = false) => Engine.Kill(targetOrId, complete);

    /// <inheritdoc cref="TweenEngine.KillAll"/>
    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <inheritdoc cref="TweenEngine.IsTweening"/>
    public static bool IsTweening(object targetOrId) => Engine.IsTweening(targetOrId);
}
