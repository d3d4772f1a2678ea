using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Events;
using QVKit.Powerups;

namespace Tintora.Board.Blocks.Core;

// The power-ups on the board's side: firing the riders of a leaving block, the replay's propellers, the teardown.
public sealed partial class BlockSystem
{
    /// <summary>
    /// Fires the power-ups riding on a leaving block: every visual hides; unless the board is empty, each kind goes to
    /// the registry one application delay after the one before (the first after one), starting 1 above its visual;
    /// then the kinds are emptied. Riders of the last block on the board do not fire.
    /// </summary>
    public void ApplyPowerupsOnExit(IList<PowerupTypes> types, IReadOnlyList<BasePowerupProductionObject> visuals)
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(visuals);
        if (types.Count == 0)
        {
            return;
        }
        foreach (var visual in visuals.Where(v => !v.IsDestroyed))
        {
            visual.SceneObject.SetActive(false);
        }
        if (_blocksOnBoard.Count == 0 || Registry is not { } registry)
        {
            return;
        }
        var step = QVKit.Frame.Configs.GameConfigs.PreLevelPowerupSystemConfigs.PowerupApplicationDelay;
        var delay = 0f;
        var fired = types.ToArray();
        for (var i = 0; i < fired.Length; i++)
        {
            delay += step;
            var start = i < visuals.Count ? visuals[i].Transform.Position + Vector3.UnitY : Vector3.UnitY;
            BasePowerupProductionData data = fired[i] switch
            {
                PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane => new ExtraTimePowerupProductionData { StartPosition = start, InitialDelay = delay },
                PowerupTypes.Rocket or PowerupTypes.RocketStreakPlane => new RocketPowerupProductionData { StartPosition = start, InitialDelay = delay, BlockSystemHandler = this },
                _ => new BasePowerupProductionData(),
            };
            registry.PreLevelPowerupsSystem.ApplyPowerup(fired[i], data);
        }
        types.Clear();
    }

    /// <summary>
    /// Launches <c>Amount</c> propellers, sized by the board's width and spaced by the drop delay, and calls back once
    /// the last has had time to land (unscaled time); a drop of none calls back after one flight's time.
    /// </summary>
    public void DropPropellersOnReplay(PowerupsDroppedData data, int columns, int rows)
    {
        var configs = QVKit.Frame.Configs.GameConfigs.PreLevelPowerupSystemConfigs.PropellerPowerupConfigs;
        if (data.Amount > 0 && Registry is { } registry)
        {
            var scale = configs.ScaleMultiplierFor(columns);
            for (var i = 0; i < data.Amount; i++)
            {
                registry.PreLevelPowerupsSystem.DropPropeller(new PropellerPowerupProductionData
                {
                    ScaleMultiplier = scale,
                    MinX = columns,
                    MaxX = rows,
                    BlockSystemHandler = this,
                    InitialDelay = i * configs.DropDelay,
                });
            }
        }
        if (data.Callback is { } callback)
        {
            var wait = (data.Amount > 0 ? data.Amount * configs.DropDelay : 0f) + configs.FlightDuration;
            Tween.DelayedCall(wait, callback, ignoreTimeScale: true);
        }
    }

    /// <summary>Every power-up in flight is destroyed and forgotten without telling the hub.</summary>
    public void DestroyAirborneRockets()
    {
        foreach (var powerup in _activePowerups.ToArray())
        {
            if (!powerup.IsDestroyed)
            {
                SceneObject.Destroy(powerup.SceneObject);
            }
        }
        _activePowerups.Clear();
    }

    /// <summary>The world position of a block drawn uniformly from the board; the origin on an empty board.</summary>
    public Vector3 RandomBlockPosition()
    {
        var blocks = _blocksOnBoard.Where(b => !b.IsDestroyed).ToList();
        return blocks.Count == 0 ? Vector3.Zero : blocks[Random.Shared.Next(blocks.Count)].Transform.Position;
    }
}
