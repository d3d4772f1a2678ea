/*
 * Advances a particle system in time and creates its particles. Simulate ages the live ones first,
 * then, while emitting, spawns from the rate and the due bursts, and ends or wraps the cycle.
 * Spawn appends after the live particles, which fill slots 0 to ParticleCount - 1, and Age removes
 * from that same range, so the buffer must be sized before either runs. Random draws share one
 * generator, so with a fixed seed their order decides the result.
 */
using System.Numerics;

namespace Engine.Effects;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 _gravity = new(0f, -9.81f, 0f);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f)
        {
            return;
        }
        EnsureBuffer();
        Age(dt);
        if (!IsEmitting)
        {
            return;
        }
        _cycleTime += dt;
        _emitAccumulator += Settings.RateOverTime * dt;
        // The fraction carries over between calls: at 10 per second, steps of 0.0625 s add 0.625
        // each, so the second reaches 1.25, spawns one and keeps 0.25.
        while (_emitAccumulator >= 1f)
        {
            _emitAccumulator -= 1f;
            Spawn();
        }
        // Must run before the wrap resets _nextBurst, or a burst due late in the cycle would be
        // skipped.
        EmitDueBursts();
        if (_cycleTime >= Settings.Duration)
        {
            if (Settings.Looping)
            {
                // Subtracting keeps the overshoot, so 1.02 s into a 1 s cycle restarts at 0.02 s;
                // one call wraps at most once.
                _cycleTime -= Settings.Duration;
                _nextBurst = 0;
                EmitDueBursts();
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    /// <summary>
    /// Stops at the first burst not yet due, so the list must be in ascending order of time.
    /// </summary>
    private void EmitDueBursts()
    {
        var bursts = Settings.Bursts;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _cycleTime)
        {
            for (var i = 0; i < bursts[_nextBurst].Count; i++)
            {
                Spawn();
            }
            _nextBurst++;
        }
    }

    private void Age(float dt)
    {
        var gravity = _gravity * Settings.GravityModifier;
        // Held at zero so a long step halts the particle: drag 5 over 0.3 s would otherwise give
        // -0.5 and reverse it.
        var drag = MathF.Max(0f, 1f - Settings.Drag * dt);
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for soft dots; swap the last one in.
                _particles[i] = _particles[--ParticleCount];
                // Slot i now holds a particle not yet aged in this pass, so i does not advance.
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * drag;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn()
    {
        // A render tier without particle emission lets live particles finish but starts no new ones.
        if (ParticleCount >= _particles.Length || !Rendering.RenderPipeline.ActiveSettings.ParticleEmission)
        {
            return;
        }
        var s = Settings;
        var (offset, direction) = PickStart();
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;
        offset *= scale;
        var start = s.WorldSpace ? Transform.Position + Vector3.Transform(offset, rotation) : offset;
        var dir = s.WorldSpace ? Vector3.Transform(direction, rotation) : direction;
        var color = s.StartColorAlternative is { } alt ? Color.Lerp(s.StartColor, alt, _random.NextSingle()) : s.StartColor;
        _particles[ParticleCount++] = new Particle
        {
            Position = start,
            Velocity = dir * s.StartSpeed.Pick(_random),
            Lifetime = MathF.Max(1e-3f, s.StartLifetime.Pick(_random)),
            StartSize = s.StartSize.Pick(_random),
            StartColor = color,
        };
    }

    private (Vector3 Offset, Vector3 Direction) PickStart()
    {
        var s = Settings;
        switch (s.Shape)
        {
            case EmitterShape.Hemisphere:
            {
                var d = RandomUnit();
                d.Y = MathF.Abs(d.Y);
                return (d * s.ShapeRadius * _random.NextSingle(), d);
            }
            case EmitterShape.Cone:
            {
                var d = ConeDirection(s.ConeAngle);
                var a = _random.NextSingle() * MathF.Tau;
                // The square root spreads points evenly over the disc's area; a plain random
                // radius would crowd the centre.
                var r = MathF.Sqrt(_random.NextSingle()) * s.ShapeRadius;
                return (new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), d);
            }
            case EmitterShape.Box:
            {
                var b = s.BoxSize;
                var o = new Vector3((_random.NextSingle() - 0.5f) * b.X, (_random.NextSingle() - 0.5f) * b.Y, (_random.NextSingle() - 0.5f) * b.Z);
                return (o, ConeDirection(s.ConeAngle));
            }
            default:
            {
                var d = RandomUnit();
                return (d * s.ShapeRadius * _random.NextSingle(), d);
            }
        }
    }

    private Vector3 ConeDirection(float angleDegrees)
    {
        var maxCos = MathF.Cos(angleDegrees * MathF.PI / 180f);
        // A uniform cosine covers the cap evenly: at 25 degrees it runs from 1 down to about
        // 0.906.
        var cos = 1f - _random.NextSingle() * (1f - maxCos);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var a = _random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(a) * sin, cos, MathF.Sin(a) * sin);
    }

    private Vector3 RandomUnit()
    {
        // Uniform height with a uniform angle covers the sphere evenly, without bunching at the
        // poles.
        var z = _random.NextSingle() * 2f - 1f;
        var a = _random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * r, z, MathF.Sin(a) * r);
    }
}
