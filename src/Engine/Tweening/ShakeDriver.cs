using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Shakes a property through a chain of offsets drawn when the tween starts: each one heads back the way the last
/// came, turned by up to <c>randomness</c> degrees about a random axis, scaled per axis by the strength (and down to
/// nothing over the tween when fading out); the chain ends at rest.
/// </summary>
internal sealed class ShakeDriver : TweenDriver
{
    private const float DegToRad = MathF.PI / 180f;

    private readonly OffsetTarget _target;
    private readonly TweenEngine _engine;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly Vector3[] _points;

    public ShakeDriver(OffsetTarget target, TweenEngine engine, float duration, Vector3 strength, int vibrato, float randomness,
        bool fadeOut)
    {
        _target = target;
        _engine = engine;
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        // One point per direction change, plus the rest position at both ends.
        _points = new Vector3[Math.Max(2, (int)MathF.Round(vibrato * duration)) + 1];
    }

    /// <summary>Read at start, so the engine's seed at that moment decides, whenever the shake was made.</summary>
    private Random Random => _engine.Random;

    public override void Capture(bool relative)
    {
        _target.Capture();
        var segments = _points.Length - 1;
        var direction = RandomDirection();
        for (var k = 1; k < segments; k++)
        {
            if (k > 1)
            {
                direction = Turn(-direction, Random.NextSingle() * 2f - 1f);
            }
            var amplitude = _fadeOut ? 1f - (float)k / segments : 1f;
            _points[k] = direction * _strength * amplitude;
        }
        _points[0] = Vector3.Zero;
        _points[segments] = Vector3.Zero;
    }

    public override void Apply(float progress, int increments)
    {
        var segments = _points.Length - 1;
        var x = Math.Clamp(progress, 0f, 1f) * segments;
        var k = Math.Min((int)x, segments - 1);
        _target.Apply(Vector3.Lerp(_points[k], _points[k + 1], x - k));
    }

    private Vector3 RandomDirection()
    {
        while (true)
        {
            var v = new Vector3(Random.NextSingle() * 2f - 1f, Random.NextSingle() * 2f - 1f, Random.NextSingle() * 2f - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }

    private Vector3 Turn(Vector3 direction, float signedFraction)
    {
        Vector3 axis;
        do
        {
            axis = Vector3.Cross(direction, RandomDirection());
        }
        while (axis.LengthSquared() < 1e-6f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), signedFraction * _randomness * DegToRad);
        return Vector3.Normalize(Vector3.Transform(direction, rotation));
    }
}
