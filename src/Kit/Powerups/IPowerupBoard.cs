using QVKit.Level;

namespace QVKit.Powerups;

/// <summary>What the power-ups ask of the board they play on; the game's block system answers.</summary>
public interface IPowerupBoard
{
    /// <summary>
    /// The block a streak or pre-level power-up lands on, drawn by the plane's mechanic weights; null when no block
    /// can take one.
    /// </summary>
    IPowerupBlock? PickDropTarget(Random? random = null);

    /// <summary>
    /// The cell a <paramref name="kind"/> (a rocket or a propeller) breaks, drawn with <paramref name="weights"/>,
    /// its block marked as targeted; null when no block is left to target.
    /// </summary>
    IPowerupHit? TargetCell(PowerupTypes kind, IReadOnlyDictionary<MechanicTypes, int> weights, Random random);

    /// <summary>Breaks the cell at landing and refills the rest of its block.</summary>
    void BreakCell(IPowerupHit hit);

    /// <summary>A power-up in flight; the board waits for it before it judges the board.</summary>
    void AddActivePowerupPPO(BasePowerupProductionObject powerup);

    void RemoveActivePowerupPPO(BasePowerupProductionObject powerup, bool settle = true);
}
