namespace Engine.Tweening;

/// <summary>
/// The chainable settings of every handle; each returns the handle itself, typed as it was. Callbacks replace any
/// set before and run on the game thread, in the tween pass that moves the handle (or inside the call that
/// completes or kills it).
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T handle, Ease ease)
        where T : TweenHandle => handle.SetEase(ease, Easing.DefaultOvershoot);

    /// <summary>An ease with its overshoot (Back eases; the others ignore it).</summary>
    public static T SetEase<T>(this T handle, Ease ease, float overshoot)
        where T : TweenHandle
    {
        handle.EaseSettings = new EaseSpec(ease, overshoot, null);
        return handle;
    }

    /// <summary>A curve over time 0..1 whose value is the progress (0 at the start value, 1 at the end).</summary>
    public static T SetEase<T>(this T handle, AnimationCurve curve)
        where T : TweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        handle.EaseSettings = new EaseSpec(Ease.Unset, Easing.DefaultOvershoot, curve);
        return handle;
    }

    /// <summary>Seconds to wait before starting; counted by the handle's own passes.</summary>
    public static T SetDelay<T>(this T handle, float seconds)
        where T : TweenHandle
    {
        handle.ThrowIfTimingLocked(nameof(SetDelay));
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, zero or more.");
        }
        handle.Delay = seconds;
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end). Sequences loop by Restart or Yoyo only.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType type = LoopType.Restart)
        where T : TweenHandle
    {
        handle.ThrowIfTimingLocked(nameof(SetLoops));
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 (without end) or at least 1.");
        }
        if (type == LoopType.Incremental && handle is not Tweener)
        {
            throw new ArgumentException("Only a tweener loops incrementally.", nameof(type));
        }
        handle.Loops = loops;
        handle.LoopType = type;
        return handle;
    }

    /// <summary>Which pass advances the handle, and whether on unscaled time.</summary>
    public static T SetUpdate<T>(this T handle, TweenUpdateKind kind, bool ignoreTimeScale = false)
        where T : TweenHandle
    {
        handle.UpdateKind = kind;
        handle.IgnoreTimeScale = ignoreTimeScale;
        return handle;
    }

    public static T SetId<T>(this T handle, object? id)
        where T : TweenHandle
    {
        handle.Id = id;
        return handle;
    }

    public static T SetTarget<T>(this T handle, object? target)
        where T : TweenHandle
    {
        handle.Target = target;
        return handle;
    }

    /// <summary>Ties the handle's life to an object: destroyed or pending destruction kills it, without completing.</summary>
    public static T SetLink<T>(this T handle, SceneObject? link)
        where T : TweenHandle
    {
        handle.Link = link;
        return handle;
    }

    /// <summary>Once, when the handle first starts after its delay.</summary>
    public static T OnStart<T>(this T handle, Action? callback)
        where T : TweenHandle
    {
        handle.StartCallback = callback;
        return handle;
    }

    /// <summary>Every time the handle sets a new state.</summary>
    public static T OnUpdate<T>(this T handle, Action? callback)
        where T : TweenHandle
    {
        handle.UpdateCallback = callback;
        return handle;
    }

    /// <summary>At the end of every loop, the last included.</summary>
    public static T OnStepComplete<T>(this T handle, Action? callback)
        where T : TweenHandle
    {
        handle.StepCompleteCallback = callback;
        return handle;
    }

    /// <summary>When the last loop ends, or when completed or killed with completing.</summary>
    public static T OnComplete<T>(this T handle, Action? callback)
        where T : TweenHandle
    {
        handle.CompleteCallback = callback;
        return handle;
    }

    /// <summary>When the handle dies for any reason: completion, kill, a dead link or a failing callback.</summary>
    public static T OnKill<T>(this T handle, Action? callback)
        where T : TweenHandle
    {
        handle.KillCallback = callback;
        return handle;
    }
}
