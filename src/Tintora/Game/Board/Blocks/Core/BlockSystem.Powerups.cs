using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Events;
using QVKit.Powerups;
using Tintora.Board.Powerups;
using Tintora.Level;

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

    /// <summary>
    /// A rocket or propeller landed on a cell of its target. A block that may not break (it cannot move or exit, it
    /// has two layers, or it toggles) takes the hit by its own kind. Any other block goes, and the rest of its shape
    /// is refilled with fragments of its colour: the configured shapes tried from the last to the first, each placed
    /// as often as it fits, scanning row by row; then the board is checked.
    /// </summary>
    public void DestroyBlockAndSpawnNewBlocksInItsPlace(BlockHitData hitData)
    {
        ArgumentNullException.ThrowIfNull(hitData);
        var target = hitData.Block;
        if (target.IsDestroyed)
        {
            return;
        }
        if (ShouldNotBreakBlock(target))
        {
            target.OnRocketHit(false);
            return;
        }
        target.SceneObject.SetActive(false);
        var table = hitData.ShapeTable;
        table[hitData.BlockCellToDisableIndex.Row][hitData.BlockCellToDisableIndex.Column] = false;
        var fragments = Fragments(table, target.GetPosition(), _configs.BlockShapes);
        var color = target.GetColor();
        var layer = target.CurrentLayer;
        target.OnRocketHit(true);
        var records = fragments.Select(f => new BlockData
        {
            Colors = [color],
            TilePosition = new Vector2Int(f.Key.Column, f.Key.Row),
            ShapeType = f.Value,
            Height = target.Height,
            MovementType = target.MovementType,
            TextureType = target.TextureType,
            LayerType = layer,
            ActivatorType = BlockActivatorType.None,
            ConnectionData = new BlockConnectionData(),
            ExitActivationData = new BlockCreationExitActivationData { ActivationType = BlockExitActivationType.None, ExitsRequired = 0 },
            ExitUrgencyData = new BlockCreationExitUrgencyData { UrgencyType = BlockExitUrgencyType.None, UrgencyCost = 0 },
        }).ToArray();
        if (records.Length > 0)
        {
            AddBlocksToBoard(records, scaleUp: true, resetNextBlockID: false);
        }
        CheckForLevelCompletionOrFailure();
    }

    /// <summary>Blocks that take a rocket hit by their own rule instead of breaking.</summary>
    public static bool ShouldNotBreakBlock(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return !block.CanMove || block.CurrentLayer == BlockLayerType.Double || !block.CanBlockExit || block is Types.ExitActivation.ToggleBlock;
    }

    /// <summary>
    /// The fragments that cover the true cells of <paramref name="table"/> (cleared as they are covered): cell
    /// (column, row) on the board to shape, in the order they were found; a later fragment on a cell replaces an earlier.
    /// </summary>
    public static Dictionary<(int Column, int Row), BlockShapeType> Fragments(List<List<bool>> table, Vector2 position,
        IReadOnlyDictionary<BlockShapeType, BlockShapeData> shapes)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(shapes);
        var fragments = new Dictionary<(int Column, int Row), BlockShapeType>();
        var rows = table.Count;
        var columns = rows == 0 ? 0 : table[0].Count;
        bool AnyLeft() => table.Any(r => r.Contains(true));
        if (!AnyLeft())
        {
            return fragments;
        }
        foreach (var (type, data) in shapes.Reverse())
        {
            if (type == BlockShapeType.ConnectedBlock_1 || data.ShapeTable.Count == 0 || data.ShapeTable[0].Count == 0)
            {
                continue;
            }
            var shape = data.ShapeTable;
            var placed = true;
            while (placed)
            {
                placed = false;
                for (var row = 0; row <= rows - shape.Count && !placed; row++)
                {
                    for (var column = 0; column <= columns - shape[0].Count && !placed; column++)
                    {
                        if (!CanPlaceShape(table, shape, row, column))
                        {
                            continue;
                        }
                        PlaceShape(table, shape, row, column);
                        fragments[((int)MathF.Floor(position.X + column), (int)MathF.Floor(position.Y + row))] = type;
                        if (!AnyLeft())
                        {
                            return fragments;
                        }
                        placed = true;
                    }
                }
            }
        }
        return fragments;
    }

    private static bool CanPlaceShape(List<List<bool>> table, List<List<bool>> shape, int row, int column)
    {
        for (var r = 0; r < shape.Count; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (shape[r][c] && (row + r >= table.Count || column + c >= table[row + r].Count || !table[row + r][column + c]))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static void PlaceShape(List<List<bool>> table, List<List<bool>> shape, int row, int column)
    {
        for (var r = 0; r < shape.Count; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (shape[r][c])
                {
                    table[row + r][column + c] = false;
                }
            }
        }
    }

    /// <summary>The world position of a block drawn uniformly from the board; the origin on an empty board.</summary>
    public Vector3 RandomBlockPosition()
    {
        var blocks = _blocksOnBoard.Where(b => !b.IsDestroyed).ToList();
        return blocks.Count == 0 ? Vector3.Zero : blocks[Random.Shared.Next(blocks.Count)].Transform.Position;
    }
}
