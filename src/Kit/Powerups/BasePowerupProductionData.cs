using System.Numerics;
using Engine;

namespace QVKit.Powerups;

/// <summary>What one placement or one application of a power-up is given by its caller.</summary>
public class BasePowerupProductionData
{
    /// <summary>Seconds before the flight starts.</summary>
    public float InitialDelay { get; set; }

    /// <summary>World point where the object starts.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>World point where the object ends; filled in by the object.</summary>
    public Vector3 EndPosition { get; set; }

    /// <summary>The block that receives the power-up when it is placed.</summary>
    public IPowerupBlock? Block { get; set; }

    /// <summary>Place the object on the block without the jump from the screen.</summary>
    public bool SpawnDirectlyOnBlock { get; set; }
}

/// <summary>An extra time's flight to the HUD clock.</summary>
public sealed class ExtraTimePowerupProductionData : BasePowerupProductionData
{
    /// <summary>The flying object's transform.</summary>
    public Transform? ProductionObjTransform { get; set; }

    /// <summary>Called when the flight ends: the seconds are added then.</summary>
    public Action? Callback { get; set; }
}

/// <summary>What a rocket's and a propeller's data share: the board they break a cell of, and the break itself.</summary>
public interface ICellBreakingPowerupData
{
    IPowerupBoard? BlockSystemHandler { get; }

    /// <summary>Called at landing: the cell breaks.</summary>
    Action? Callback { get; set; }
}

/// <summary>A rocket's flight from a leaving block onto a cell of another block.</summary>
public sealed class RocketPowerupProductionData : BasePowerupProductionData, ICellBreakingPowerupData
{
    public IPowerupBoard? BlockSystemHandler { get; set; }

    /// <summary>Called at landing: the cell breaks.</summary>
    public Action? Callback { get; set; }
}

/// <summary>A propeller's flight from beside the board onto a cell.</summary>
public sealed class PropellerPowerupProductionData : BasePowerupProductionData, ICellBreakingPowerupData
{
    /// <summary>Scale factor by the board's width.</summary>
    public float ScaleMultiplier { get; set; } = 1f;

    /// <summary>The board's column count.</summary>
    public float MinX { get; set; }

    /// <summary>The board's row count.</summary>
    public float MaxX { get; set; }

    public IPowerupBoard? BlockSystemHandler { get; set; }

    /// <summary>Called at landing: the cell breaks.</summary>
    public Action? Callback { get; set; }
}
