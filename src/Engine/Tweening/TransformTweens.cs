using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform, made on the current runtime's engine. Each has the transform as its target (so
/// <c>Tween.Kill(transform)</c> stops them) and is linked to the transform's object, dying with it.
/// World moves set <see cref="Transform.Position"/>; per-axis tweens leave the other axes free for other tweens.
/// </summary>
public static partial class TransformTweens
{
    public static Tweener TweenMove(this Transform transform, Vector3 end, float duration) =>
        Own(Engine.To(() => transform.Position, v => transform.Position = v, end, duration), transform);

    public static Tweener TweenMoveX(this Transform transform, float end, float duration) => Move(transform, 0, end, duration, local: false);

    public static Tweener TweenMoveY(this Transform transform, float end, float duration) => Move(transform, 1, end, duration, local: false);

    public static Tweener TweenMoveZ(this Transform transform, float end, float duration) => Move(transform, 2, end, duration, local: false);

    public static Tweener TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Own(Engine.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration), transform);

    public static Tweener TweenLocalMoveX(this Transform transform, float end, float duration) => Move(transform, 0, end, duration, local: true);

    public static Tweener TweenLocalMoveY(this Transform transform, float end, float duration) => Move(transform, 1, end, duration, local: true);

    public static Tweener TweenLocalMoveZ(this Transform transform, float end, float duration) => Move(transform, 2, end, duration, local: true);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener TweenScale(this Transform transform, Vector3 end, float duration) =>
        Own(Engine.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration), transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tweener TweenScaleX(this Transform transform, float end, float duration) => Scale(transform, 0, end, duration);

    public static Tweener TweenScaleY(this Transform transform, float end, float duration) => Scale(transform, 1, end, duration);

    public static Tweener TweenScaleZ(this Transform transform, float end, float duration) => Scale(transform, 2, end, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees (z, then x, then y).</summary>
    public static Tweener TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Own(mode == RotateMode.Fast
            ? Engine.To(() => transform.Rotation, q => transform.Rotation = q, Rotations.Euler(endEuler), duration)
            : Engine.To(() => transform.EulerAngles, e => transform.EulerAngles = e, endEuler, duration), transform);

    /// <summary>Turns the local rotation to Euler angles in degrees; with FastBeyond360 the angles start from 0..360.</summary>
    public static Tweener TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration,
        RotateMode mode = RotateMode.Fast) =>
        Own(mode == RotateMode.Fast
            ? Engine.To(() => transform.LocalRotation, q => transform.LocalRotation = q, Rotations.Euler(endEuler), duration)
            : Engine.To(() => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endEuler, duration), transform);

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Engine.Kill(transform, complete);

    private static TweenEngine Engine => Runtime.Current.Tweens;

    private static Tweener Own(Tweener tween, Transform transform) =>
        tween.SetTarget(transform).SetLink(transform.SceneObject);

    private static Tweener Move(Transform transform, int axis, float end, float duration, bool local) =>
        Own(local
            ? Engine.To(() => Axis(transform.LocalPosition, axis), v => transform.LocalPosition = WithAxis(transform.LocalPosition, axis, v), end, duration)
            : Engine.To(() => Axis(transform.Position, axis), v => transform.Position = WithAxis(transform.Position, axis, v), end, duration),
            transform);

    private static Tweener Scale(Transform transform, int axis, float end, float duration) =>
        Own(Engine.To(() => Axis(transform.LocalScale, axis), v => transform.LocalScale = WithAxis(transform.LocalScale, axis, v), end, duration),
            transform);

    private static float Axis(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }
        return v;
    }
}
