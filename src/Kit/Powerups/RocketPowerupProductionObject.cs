using System.Collections;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Routines;

namespace QVKit.Powerups;

/// <summary>
/// The rocket: rises from its block along a quadratic arc over the midpoint and falls onto the centre of the chosen
/// cell, the first half of the arc in the rise time and the second in the fall time, nose along the arc. It waits at
/// its start, already aimed, for its initial delay. Advances by the game's frame time.
/// </summary>
public sealed class RocketPowerupProductionObject : CellBreakingProductionObject
{
    private const float MinTangentSquared = 1e-10f;

    private ParticleSystem? _flyingParticles;
    private RocketPowerupProductionData? _rocketPowerupData;
    private RocketPowerupConfigs _configs = new();
    private Routine? _flight;

    public RocketPowerupProductionData? Data => _rocketPowerupData;

    public bool IsFlying => _flight is not null;

    public void Configure(RocketPowerupConfigs configs, ParticleSystem? flyingParticles)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _flyingParticles = flyingParticles;
    }

    protected override PowerupTypes Caller => PowerupTypes.Rocket;

    protected override IReadOnlyDictionary<QVKit.Level.MechanicTypes, int> Weights => _configs.MechanicProbabilities;

    protected override bool TryKeep(BasePowerupProductionData data)
    {
        if (data is not RocketPowerupProductionData own)
        {
            return false;
        }
        _rocketPowerupData = own;
        return true;
    }

    /// <summary>The board removes a block: a rocket aimed at it explodes where it is and breaks nothing.</summary>
    public void DestroyRocketIfTargetBlockRemoved(int blockId)
    {
        if (CurrentHitData?.BlockId != blockId || IsDestroyed)
        {
            return;
        }
        StopFlight();
        Explode(Transform.Position);
        Leave();
    }

    /// <summary>The arc's point and tangent at progress <paramref name="p"/> (0..1).</summary>
    public static (Vector3 Position, Vector3 Tangent) Arc(Vector3 start, Vector3 control, Vector3 end, float p)
    {
        p = Math.Clamp(p, 0f, 1f);
        var u = 1f - p;
        var position = u * u * start + 2f * u * p * control + p * p * end;
        var tangent = 2f * u * (control - start) + 2f * p * (end - control);
        return (position, tangent);
    }

    /// <summary>Progress along the arc after <paramref name="elapsed"/> seconds: half in the rise, half in the fall.</summary>
    public static float Progress(float elapsed, float rise, float fall) =>
        elapsed < rise
            ? Clamp01(elapsed / rise) * 0.5f
            : 0.5f + Clamp01((elapsed - rise) / fall) * 0.5f;

    /// <summary>The rotation that turns the up axis onto <paramref name="direction"/> (a unit vector).</summary>
    public static Quaternion UpAlong(Vector3 direction)
    {
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        if (axis.LengthSquared() < 1e-12f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);

    protected override void Launch()
    {
        _flyingParticles?.Play();
        SetActiveTrail(true);
        StopFlight();
        _flight = StartRoutine(Fly());
    }

    private void StopFlight()
    {
        StopRoutine(_flight);
        _flight = null;
    }

    private IEnumerator Fly()
    {
        var data = _rocketPowerupData!;
        var start = Transform.Position;
        var end = data.EndPosition + new Vector3(0.5f, 0f, 0.5f);
        var control = (start + end) / 2f + Vector3.UnitY * _configs.RocketLaunchHeight;
        var rise = _configs.RocketRiseDuration;
        var fall = _configs.RocketFallDuration;
        var total = rise + fall;
        var elapsed = 0f;
        var waited = 0f;
        while (elapsed < total)
        {
            var (position, tangent) = Arc(start, control, end, Progress(elapsed, rise, fall));
            if (tangent.LengthSquared() >= MinTangentSquared)
            {
                Transform.Rotation = UpAlong(Vector3.Normalize(tangent));
            }
            Transform.Position = position;
            if (waited < data.InitialDelay)
            {
                waited += Time.DeltaTime;
            }
            else
            {
                elapsed += Time.DeltaTime;
            }
            yield return null;
        }
        _flight = null;
        _flyingParticles?.Stop();
        Land(end, data.Callback);
    }
}
