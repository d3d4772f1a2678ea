using System.Numerics;
using Engine;
using QVKit.Powerups;

namespace Tintora.Board.Blocks.Core;

// The power-ups riding on a block.
public abstract partial class BaseBlock
{
    private readonly List<PowerupTypes> _powerupTypes = [];
    private readonly List<BasePowerupProductionObject> _powerupObjects = [];

    /// <summary>The kinds riding on the block, in the order they were put on.</summary>
    public IReadOnlyList<PowerupTypes> PowerupTypesOnBlock => _powerupTypes;

    /// <summary>The riding objects, one per kind, in the same order.</summary>
    public IReadOnlyList<BasePowerupProductionObject> PowerupObjectsOnBlock => _powerupObjects;

    public bool HasAnyPowerups() => _powerupTypes.Count > 0;

    /// <summary>
    /// Records the kind and its object and parents the object on the block's model, at the centre of the block's first
    /// filled cell plus <paramref name="offset"/>, with the given local rotation and scale, outlined in the block's
    /// current colours and without its trail.
    /// </summary>
    public void PlacePowerupOnBlock(BasePowerupProductionObject powerup, Vector3 eulerAngles, Vector3 scale, Vector3 offset, PowerupTypes type,
        bool placeDirectly)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        _powerupTypes.Add(type);
        _powerupObjects.Add(powerup);
        var parent = GetModelTransform() ?? Transform;
        powerup.Transform.SetParent(parent, worldPositionStays: false);
        QVKit.Utils.Utility.SetLayerRecursively(powerup.SceneObject, 0);
        if (BlockColor is { } color)
        {
            powerup.PaintOutline(color.OutlineColor, color.EmissionColor);
        }
        powerup.SetActiveTrail(false);
        powerup.Transform.LocalEulerAngles = eulerAngles;
        powerup.Transform.LocalScale = scale;
        powerup.Transform.LocalPosition = FirstCellCentre() + offset;
        _ = placeDirectly;
        Wake();
    }

    private Vector3 FirstCellCentre()
    {
        for (var row = 0; row < ShapeTable.Count; row++)
        {
            for (var column = 0; column < ShapeTable[row].Count; column++)
            {
                if (ShapeTable[row][column])
                {
                    return new Vector3(column + 0.5f, 0f, row + 0.5f);
                }
            }
        }
        return new Vector3(0.5f, 0f, 0.5f);
    }
}
