/*
 * Places or tweens a transform's local scale and position. The Force forms write the value at once
 * and leave running tweens alone; the tweening forms kill the target's tweens first and return the
 * new tweener, so the caller can chain on it. Moves count from the position the caller passes, not
 * the current one, so repeating a call does not add the delta twice.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.UIHelpers;

/// <summary>
/// One-line placements and tweens of a transform's local scale and position. The tweening forms first kill every
/// running tween of the target, so a newer animation never fights an older one.
/// </summary>
public static class UIAnimationHandler
{
    public static void ForceScale(Transform target, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalScale = scale;
    }

    public static void ForceScale(Transform target, float scale) => ForceScale(target, new Vector3(scale));

    /// <summary>
    /// Replaces the whole local position: Y and Z come from fromPosition too. An X of 100 with a
    /// delta of -30 gives 70.
    /// </summary>
    public static void ForceMoveHorizontally(Transform target, Vector3 fromPosition, float delta)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalPosition = fromPosition with { X = fromPosition.X + delta };
    }

    public static void ForceMoveVertically(Transform target, Vector3 fromPosition, float delta)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalPosition = fromPosition with { Y = fromPosition.Y + delta };
    }

    public static Tweener Scale(Transform target, Vector3 scale, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.KillTweens();
        return target.TweenScale(scale, duration).SetEase(ease);
    }

    /// <summary>
    /// Here fromPosition only fixes the end X; the target is not placed there first.
    /// </summary>
    public static Tweener MoveHorizontally(Transform target, Vector3 fromPosition, float delta, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.KillTweens();
        return target.TweenLocalMoveX(fromPosition.X + delta, duration).SetEase(ease);
    }

    public static Tweener MoveVertically(Transform target, Vector3 fromPosition, float delta, float duration, Ease ease, float delay)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Runs at the call, before the delay has passed, and stops a Scale tween on the same
        // target as well.
        target.KillTweens();
        return target.TweenLocalMoveY(fromPosition.Y + delta, duration).SetEase(ease).SetDelay(delay);
    }
}
