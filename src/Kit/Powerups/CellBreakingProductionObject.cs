using System.Numerics;
using Engine;
using Engine.Effects;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Level;
using QVKit.Utils;

namespace QVKit.Powerups;

/// <summary>
/// What the rocket and the propeller share: the choice of a target block and of the cell they break in it, the
/// registration with the board while they fly, and the landing (the cell breaks, the camera shakes, the explosion
/// and the block's colour burst out and the object goes).
/// </summary>
public abstract class CellBreakingProductionObject : BasePowerupProductionObject
{
    /// <summary>Seconds the detached particles live, ignoring the game's time scale.</summary>
    public const float ParticleLifetime = 1f;

    /// <summary>The landing bursts rise above the cell by about a block's height, or the block would hide them.</summary>
    public const float BurstHeight = 0.5f;

    private ParticleSystem? _explosionParticles;
    private ParticleSystem? _blockBreakParticles;
    private IPowerupBoard? _handler;
    private IPowerupHit? _currentHitData;

    /// <summary>The draws of the target and the cell; shared by default.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IPowerupHit? CurrentHitData => _currentHitData;

    public void BindParticles(ParticleSystem explosion, ParticleSystem blockBreak)
    {
        _explosionParticles = explosion;
        _blockBreakParticles = blockBreak;
    }

    /// <summary>Which kind picks the target (a rocket or a propeller), for the board's picker.</summary>
    protected abstract PowerupTypes Caller { get; }

    /// <summary>The picker's weights of this kind.</summary>
    protected abstract IReadOnlyDictionary<MechanicTypes, int> Weights { get; }

    /// <summary>
    /// The launch: the cell the board picks among its permanent blocks not yet targeted (the rocket also skips blocks a
    /// booster works on), the callback that breaks it, the registration, the flight. Another kind's data does nothing;
    /// without a target the object goes at once and nothing happens.
    /// </summary>
    public sealed override void InitializeAndPlayAnimation(BasePowerupProductionData data)
    {
        if (data is not ICellBreakingPowerupData breaking || !TryKeep(data))
        {
            return;
        }
        base.InitializeAndPlayAnimation(data);
        var handler = breaking.BlockSystemHandler ?? throw new ArgumentException($"A {Caller} needs the board's block handler.", nameof(data));
        _handler = handler;
        var hit = handler.TargetCell(Caller, Weights, Random);
        if (hit is null)
        {
            handler.RemoveActivePowerupPPO(this);
            SceneObject.Destroy(SceneObject);
            return;
        }
        PrepareFlight();
        HideOutline();
        _currentHitData = hit;
        data.EndPosition = hit.TileToHitPosition;
        breaking.Callback = () => handler.BreakCell(hit);
        handler.AddActivePowerupPPO(this);
        Launch();
    }

    /// <summary>Keeps the data when it is this kind's own.</summary>
    protected abstract bool TryKeep(BasePowerupProductionData data);

    /// <summary>Starts the flight from where the object stands.</summary>
    protected abstract void Launch();

    /// <summary>A hook between choosing the target and hiding the outline (the propeller's initial scale).</summary>
    protected virtual void PrepareFlight()
    {
    }

    /// <summary>The flight is over at <paramref name="endpoint"/>: the cell breaks and the object goes.</summary>
    protected void Land(Vector3 endpoint, Action? callback)
    {
        var color = _currentHitData?.BaseColor;
        callback?.Invoke();
        var burstAt = endpoint with { Y = MathF.Max(endpoint.Y, BurstHeight) };
        Explode(burstAt);
        if (_blockBreakParticles is { } burst)
        {
            if (color is { } baseColor)
            {
                // The cell's chunks in its base colour, some a shade lighter.
                burst.Settings.StartColor = baseColor;
                burst.Settings.StartColorAlternative = Engine.Color.Lerp(baseColor, Engine.Color.White, 0.35f);
            }
            burst.Transform.Position = burstAt;
            PlayDetached(burst);
        }
        Transform.Position = endpoint;
        Leave();
    }

    /// <summary>The light shake and the explosion at <paramref name="at"/>, detached so it outlives the object.</summary>
    protected void Explode(Vector3 at)
    {
        if (Configs.InstalledSystemConfigs is { } registry)
        {
            registry.CameraSystem.ShakeCamera(CameraShakeType.Light);
        }
        if (_explosionParticles is { } explosion)
        {
            explosion.Transform.Position = at;
            PlayDetached(explosion);
        }
    }

    /// <summary>Out of the board's active list (the board re-evaluates when it empties), then destroyed.</summary>
    protected void Leave()
    {
        _handler?.RemoveActivePowerupPPO(this);
        SceneObject.Destroy(SceneObject);
    }

    private static void PlayDetached(ParticleSystem particles)
    {
        particles.SceneObject.SetActive(true);
        ParticleEffects.DetachAndDestroy(particles.SceneObject, ParticleLifetime, unscaledTime: true);
        particles.Play();
    }
}
