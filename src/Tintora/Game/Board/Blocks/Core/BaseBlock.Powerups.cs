using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Powerups;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

/// <summary>A power-up slot of a block: the centre of one filled cell, in the block's space.</summary>
public sealed class BlockSlotData
{
    public Vector3 Position { get; init; }

    public bool IsOccupied { get; set; }
}

// The power-ups riding on a block: one slot per filled cell, the landing, and the hand-off when the block leaves.
public abstract partial class BaseBlock
{
    /// <summary>How much higher a power-up rides on a double or one-axis block, over its arrows or second layer.</summary>
    public const float RaisedRideOffset = 0.15f;

    /// <summary>Seconds a carried key or screwdriver takes to glide onto the first slot before a power-up lands.</summary>
    public const float CarrierGlideDuration = 0.1f;

    private readonly List<BlockSlotData> _slots = [];
    private readonly List<PowerupTypes> _powerupTypes = [];
    private readonly List<BasePowerupProductionObject> _powerupObjects = [];

    /// <summary>The slots in row order, then column order.</summary>
    public IReadOnlyList<BlockSlotData> Slots => _slots;

    /// <summary>The kinds riding on the block, in landing order; emptied when they are fired.</summary>
    public IReadOnlyList<PowerupTypes> PowerupTypesOnBlock => _powerupTypes;

    /// <summary>The riding objects in landing order; they stay listed (hidden) once fired.</summary>
    public IReadOnlyList<BasePowerupProductionObject> PowerupObjectsOnBlock => _powerupObjects;

    public bool HasAnyPowerups() => _powerupTypes.Count > 0;

    public bool DoesBlockHaveFreeSlots() => _slots.Exists(s => !s.IsOccupied);

    public BlockSlotData? GetFreeSlot() => _slots.Find(s => !s.IsOccupied);

    /// <summary>One free slot per filled cell of the shape, at the cell's centre.</summary>
    public void CreateSlots()
    {
        _slots.Clear();
        if (ShapeTable.Count == 0)
        {
            return;
        }
        var columns = ShapeTable[0].Count;
        for (var row = 0; row < ShapeTable.Count; row++)
        {
            for (var column = 0; column < columns && column < ShapeTable[row].Count; column++)
            {
                if (ShapeTable[row][column])
                {
                    _slots.Add(new BlockSlotData { Position = new Vector3(column + 0.5f, 0f, row + 0.5f) });
                }
            }
        }
    }

    /// <summary>
    /// Lands a power-up object on the first free slot: directly (a short fall with a scale-up) or flown from the
    /// interface layer (a jump onto the slot). The first power-up on a block makes it bounce. Without a free slot the
    /// object is not placed and false comes back.
    /// </summary>
    public virtual bool PlacePowerupOnBlock(BasePowerupProductionObject powerup, Vector3 eulerAngles, Vector3 scale, Vector3 offset, PowerupTypes type,
        bool placeDirectly)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        if (GetFreeSlot() is not { } slot)
        {
            return false;
        }
        _powerupObjects.Add(powerup);
        _powerupTypes.Add(type);
        slot.IsOccupied = true;
        if (CurrentLayer == BlockLayerType.Double || MovementType is BlockMovementType.HorizontalOnly or BlockMovementType.VerticalOnly)
        {
            offset.Y += RaisedRideOffset;
        }
        if (placeDirectly)
        {
            SettleOnSlot(powerup, slot, eulerAngles, scale, offset, direct: true);
            return true;
        }
        var settings = Configs.GameConfigs.PreLevelPowerupSystemConfigs;
        // Flying power-ups are models in the board's world (the interface layer draws no models), so the jump ends
        // on the slot itself, where the object then settles.
        var target = (GetModelTransform() ?? Transform).TransformPoint(slot.Position + offset);
        powerup.Transform.TweenJump(target, settings.PowerupSpawnJumpPower, settings.PowerupNumberOfJump, settings.PowerupDropTravelDuration)
            .SetEase(settings.PowerupDropEaseType)
            .OnComplete(() =>
            {
                if (IsDestroyed || powerup.IsDestroyed)
                {
                    return;
                }
                BounceBlockOnPowerupLanded();
                SettleOnSlot(powerup, slot, eulerAngles, scale, offset, direct: false);
            })
            .SetLink(powerup.SceneObject);
        return true;
    }

    /// <summary>The block squashes and springs back, only for its first power-up.</summary>
    public void BounceBlockOnPowerupLanded()
    {
        if (_powerupTypes.Count != 1)
        {
            return;
        }
        var s = Transform.LocalScale.Y;
        var sequence = Tween.Sequence();
        sequence.Append(Transform.TweenScaleY(0.8f * s, 0.1f).SetEase(Ease.OutQuad));
        sequence.Append(Transform.TweenScaleY(1.15f * s, 0.15f).SetEase(Ease.OutQuad));
        sequence.Append(Transform.TweenScaleY(s, 0.1f).SetEase(Ease.OutQuad));
        sequence.SetLink(SceneObject);
    }

    /// <summary>The block leaves or loses a layer: its riding power-ups are handed to the board, which fires them and empties the kinds.</summary>
    protected void FireRidingPowerups() => Handler.ApplyPowerupsOnExit(_powerupTypes, _powerupObjects);

    private void SettleOnSlot(BasePowerupProductionObject powerup, BlockSlotData slot, Vector3 eulerAngles, Vector3 scale, Vector3 offset, bool direct)
    {
        var parent = GetModelTransform() ?? Transform;
        powerup.Transform.SetParent(parent, worldPositionStays: true);
        QVKit.Utils.Utility.SetLayerRecursively(powerup.SceneObject, 0);
        if (BlockColor is { } color)
        {
            powerup.PaintOutline(color.OutlineColor, color.EmissionColor);
        }
        powerup.SetActiveTrail(false);
        powerup.Transform.LocalEulerAngles = eulerAngles;
        var finalPosition = slot.Position + offset;
        var height = Transform.LocalScale.Y == 0f ? 1f : Transform.LocalScale.Y;
        var finalScale = powerup is ExtraTimePowerupProductionObject ? scale with { Y = scale.Y / height } : scale with { Z = scale.Z / height };
        if (!direct)
        {
            powerup.Transform.LocalPosition = finalPosition;
            powerup.Transform.LocalScale = finalScale;
            return;
        }
        var settings = Configs.GameConfigs.PreLevelPowerupSystemConfigs;
        powerup.Transform.LocalPosition = finalPosition + new Vector3(0f, settings.PowerupDirectSpawnDropHeight, settings.PowerupDirectSpawnDropZOffset);
        powerup.Transform.LocalScale = settings.PowerupDirectSpawnStartScale;
        var sequence = Tween.Sequence();
        sequence.Append(powerup.Transform.TweenScale(finalScale, settings.PowerupDirectSpawnScaleUpDuration).SetEase(Ease.Linear));
        sequence.Join(powerup.Transform.TweenLocalMove(finalPosition, settings.PowerupDirectSpawnFallDuration).SetEase(settings.PowerupDirectSpawnFallEaseType));
        sequence.OnComplete(() =>
        {
            if (!IsDestroyed)
            {
                BounceBlockOnPowerupLanded();
            }
        });
        sequence.SetLink(powerup.SceneObject);
        Wake();
    }
}
