using System.Numerics;

namespace Engine.Tweening;

public static partial class TransformTweens
{
    /// <summary>
    /// Kicks the local position by <paramref name="punch"/> and swings back to where it was. <paramref name="vibrato"/>
    /// is direction changes per second; <paramref name="elasticity"/> (0..1) is how far the back-swings go past rest.
    /// </summary>
    public static Tweener TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Own(Engine.Create(new PunchDriver(OffsetTarget.LocalPosition(transform), punch, duration, Vibrato(vibrato), elasticity), duration),
            transform);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and swings back, as <see cref="TweenPunchPosition"/>.</summary>
    public static Tweener TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Own(Engine.Create(new PunchDriver(OffsetTarget.LocalScale(transform), punch, duration, Vibrato(vibrato), elasticity), duration),
            transform);

    /// <summary>Kicks the local rotation by <paramref name="punch"/> (Euler degrees) and swings back, as <see cref="TweenPunchPosition"/>.</summary>
    public static Tweener TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Own(Engine.Create(new PunchDriver(OffsetTarget.LocalRotation(transform), punch, duration, Vibrato(vibrato), elasticity), duration),
            transform);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> per axis and comes back to rest.
    /// <paramref name="vibrato"/> is direction changes per second; <paramref name="randomness"/> (0..180 degrees) is how
    /// far each change may turn from straight back; <paramref name="fadeOut"/> shrinks the shake to nothing over time.
    /// Directions come from the engine's seeded random source.
    /// </summary>
    public static Tweener TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(OffsetTarget.LocalPosition(transform), transform, duration, strength, vibrato, randomness, fadeOut);

    public static Tweener TweenShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, as <see cref="TweenShakePosition(Transform, float, Vector3, int, float, bool)"/>.</summary>
    public static Tweener TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(OffsetTarget.LocalRotation(transform), transform, duration, strength, vibrato, randomness, fadeOut);

    public static Tweener TweenShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Moves in world space to <paramref name="end"/> in <paramref name="jumpCount"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tweener TweenJump(this Transform transform, Vector3 end, float jumpPower, int jumpCount, float duration) =>
        Own(Engine.Create(new JumpDriver(() => transform.Position, v => transform.Position = v, end, jumpPower, Jumps(jumpCount)), duration),
            transform);

    public static Tweener TweenLocalJump(this Transform transform, Vector3 end, float jumpPower, int jumpCount, float duration) =>
        Own(Engine.Create(new JumpDriver(() => transform.LocalPosition, v => transform.LocalPosition = v, end, jumpPower, Jumps(jumpCount)), duration),
            transform);

    /// <summary>
    /// Moves in world space from the current position along <paramref name="waypoints"/> (copied). For
    /// <see cref="PathType.CubicBezier"/> they come in threes: first control, second control, end point.
    /// </summary>
    public static Tweener TweenPath(this Transform transform, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Own(Engine.Create(new PathDriver(() => transform.Position, v => transform.Position = v, Waypoints(waypoints), type), duration),
            transform);

    public static Tweener TweenLocalPath(this Transform transform, Vector3[] waypoints, float duration,
        PathType type = PathType.Linear) =>
        Own(Engine.Create(new PathDriver(() => transform.LocalPosition, v => transform.LocalPosition = v, Waypoints(waypoints), type), duration),
            transform);

    private static Tweener Shake(OffsetTarget target, Transform transform, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut) =>
        Own(Engine.Create(new ShakeDriver(target, Engine, duration, strength, Vibrato(vibrato), randomness, fadeOut), duration),
            transform);

    private static int Vibrato(int vibrato) =>
        vibrato >= 0 ? vibrato : throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato is zero or more.");

    private static int Jumps(int count) =>
        count >= 1 ? count : throw new ArgumentOutOfRangeException(nameof(count), count, "A jump has at least one hop.");

    private static Vector3[] Waypoints(Vector3[] waypoints) => waypoints ?? throw new ArgumentNullException(nameof(waypoints));
}
