using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Kicks a property by <c>punch</c> and lets it swing back to rest: a sine of one half-swing per direction change,
/// damped linearly to nothing at the end. Swings against the punch are scaled by the elasticity (0: never past rest).
/// </summary>
internal sealed class PunchDriver : TweenDriver
{
    private readonly OffsetTarget _target;
    private readonly Vector3 _punch;
    private readonly int _halfSwings;
    private readonly float _elasticity;

    public PunchDriver(OffsetTarget target, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _target = target;
        _punch = punch;
        // Vibrato is direction changes per second, as for shakes.
        _halfSwings = Math.Max(1, (int)MathF.Round(vibrato * duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public override void Capture(bool relative) => _target.Capture();

    public override void Apply(float progress, int increments)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        var swing = MathF.Sin(MathF.PI * _halfSwings * t);
        if (swing < 0f)
        {
            swing *= _elasticity;
        }
        _target.Apply(_punch * (swing * (1f - t)));
    }
}
