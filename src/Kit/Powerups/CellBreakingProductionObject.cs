using System.Numerics;
using Engine;
using Engine.Effects;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Level;
using QVKit.Utils;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Powerups;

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
    private IBlockHandler? _handler;
    private BlockHitData? _currentHitData;

    /// <summary>The draws of the target and the cell; shared by default.</summary>
    public Random Random { get; set; } = Random.Shared;

    public BlockHitData? CurrentHitData => _currentHitData;

    public void BindParticles(ParticleSystem explosion, ParticleSystem blockBreak)
    {
        _explosionParticles = explosion;
        _blockBreakParticles = blockBreak;
    }

    /// <summary>Who picks the target, for the picker's class map.</summary>
    protected abstract PowerupBlockSelectorUtility.CallerType Caller { get; }

    /// <summary>The picker's weights of this kind.</summary>
    protected abstract IReadOnlyDictionary<MechanicTypes, int> Weights { get; }

    /// <summary>
    /// The launch: the target among the board's permanent blocks not yet targeted (the rocket also skips blocks a
    /// booster works on), the cell, the callback that breaks it, the registration, the flight. Another kind's data
    /// does nothing; without a target the object goes at once and nothing happens.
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
        var candidates = handler.GetPermanentBlocksOnBoard()
            .Where(b => !b.IsAlreadyTargeted && (Caller != PowerupBlockSelectorUtility.CallerType.Rocket || !handler.IsBlockAffectedByBooster(b)))
            .ToList();
        var target = candidates.Count > 0 ? PowerupBlockSelectorUtility.GetRandomBlockByMechanicType(Caller, candidates, Weights, Random) : null;
        if (target is null)
        {
            handler.RemoveActivePowerupPPO(this);
            SceneObject.Destroy(SceneObject);
            return;
        }
        var hit = HitCell(target, Random);
        PrepareFlight();
        HideOutline();
        target.IsAlreadyTargeted = true;
        _currentHitData = hit;
        data.EndPosition = hit.TileToHitPosition;
        breaking.Callback = () => handler.DestroyBlockAndSpawnNewBlocksInItsPlace(hit);
        handler.AddActivePowerupPPO(this);
        Launch();
    }

    /// <summary>Keeps the data when it is this kind's own.</summary>
    protected abstract bool TryKeep(BasePowerupProductionData data);

    /// <summary>Starts the flight from where the object stands.</summary>
    protected abstract void Launch();

    /// <summary>A filled cell of a copy of the block's table, drawn uniformly from its cells in row order.</summary>
    public static BlockHitData HitCell(BaseBlock block, Random random)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(random);
        var table = Utility.DeepCopyShapeTable(block.ShapeTable);
        var cells = new List<(int Row, int Column)>();
        for (var row = 0; row < table.Count; row++)
        {
            for (var column = 0; column < table[row].Count; column++)
            {
                if (table[row][column])
                {
                    cells.Add((row, column));
                }
            }
        }
        if (cells.Count == 0)
        {
            throw new InvalidOperationException($"Block {block.Id} has no filled cell to hit.");
        }
        return new BlockHitData(block, table, cells[random.Next(0, cells.Count)]);
    }

    /// <summary>A hook between choosing the target and hiding the outline (the propeller's initial scale).</summary>
    protected virtual void PrepareFlight()
    {
    }

    /// <summary>The flight is over at <paramref name="endpoint"/>: the cell breaks and the object goes.</summary>
    protected void Land(Vector3 endpoint, Action? callback)
    {
        var color = _currentHitData?.Block.BlockColor;
        callback?.Invoke();
        var burstAt = endpoint with { Y = MathF.Max(endpoint.Y, BurstHeight) };
        Explode(burstAt);
        if (_blockBreakParticles is { } burst)
        {
            if (color is not null)
            {
                // The cell's chunks in its base colour, some a shade lighter.
                burst.Settings.StartColor = color.BaseColor;
                burst.Settings.StartColorAlternative = Engine.Color.Lerp(color.BaseColor, Engine.Color.White, 0.35f);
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
