using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Tweens;

/// <summary>
/// Tweens of plain values that live nowhere but in the tween: each new value reaches the caller through a callback.
/// Every tween uses the library's default easing, update and looping, is tagged with its target object (killing
/// that object's tweens kills it) and is returned so the caller may kill it. They run in the tween pass.
/// </summary>
public static class TweenExt
{
    private const float DummyEnd = 5f;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of the tweening clock.</summary>
    public static Tweener DOInvoke(object targetObject, float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return ValueTween(targetObject, 0f, null, (get, set) => Tween.To(get, set, DummyEnd, delay)).OnComplete(callback);
    }

    public static Tweener DOInt(object targetObject, int startValue, int endValue, float time, Action<int>? onUpdate) =>
        ValueTween(targetObject, startValue, onUpdate, (get, set) => Tween.To(get, set, endValue, time));

    public static Tweener DOFloat(object targetObject, float startValue, float endValue, float time, Action<float>? onUpdate) =>
        ValueTween(targetObject, startValue, onUpdate, (get, set) => Tween.To(get, set, endValue, time));

    public static Tweener DOFloat(object targetObject, float startValue, float endValue, float time) =>
        DOFloat(targetObject, startValue, endValue, time, null);

    public static Tweener DOVector2(object targetObject, Vector2 startValue, Vector2 endValue, float time, Action<Vector2>? onUpdate) =>
        ValueTween(targetObject, startValue, onUpdate, (get, set) => Tween.To(get, set, endValue, time));

    public static Tweener DOVector3(object targetObject, Vector3 startValue, Vector3 endValue, float time, Action<Vector3>? onUpdate) =>
        ValueTween(targetObject, startValue, onUpdate, (get, set) => Tween.To(get, set, endValue, time));

    /// <summary>
    /// A float tween with a target of its own: a scene object named "Float Tween" that is destroyed when the tween
    /// ends, whether it completes or is killed.
    /// </summary>
    public static Tweener DOFloat(float from, float to, float duration, Action<float>? onVirtualUpdate)
    {
        var holder = new SceneObject("Float Tween");
        return DOFloat(holder, from, to, duration, onVirtualUpdate).OnKill(() => SceneObject.Destroy(holder));
    }

    /// <summary>Tweens a value held by the closure alone and reports it after each update, once the tween wrote it.</summary>
    private static Tweener ValueTween<TValue>(object targetObject, TValue startValue, Action<TValue>? onUpdate,
        Func<Func<TValue>, Action<TValue>, Tweener> start)
    {
        var value = startValue;
        return start(() => value, v => value = v)
            .OnUpdate(onUpdate is null ? null : () => onUpdate(value))
            .SetTarget(targetObject);
    }
}
