using System.Numerics;
using Engine;

namespace QVKit.Powerups;

/// <summary>A board block as a power-up sees it: where it stands and whether it can carry one more.</summary>
public interface IPowerupBlock
{
    bool IsDestroyed { get; }

    Transform Transform { get; }

    bool DoesBlockHaveFreeSlots();

    /// <summary>Puts <paramref name="powerup"/> into a free slot, directly or by its jump; false when none is free.</summary>
    bool PlacePowerupOnBlock(BasePowerupProductionObject powerup, Vector3 eulerAngles, Vector3 scale, Vector3 offset, PowerupTypes type,
        bool spawnDirectly);
}
