using System.Numerics;
using Engine;

namespace QVKit.Boosters;

/// <summary>What the part of the game that knows the target hands a booster; <see cref="AppliedCallback"/> delivers the effect.</summary>
public abstract class BoosterApplicationData
{
    /// <summary>Runs when the booster's effect takes place (after the service has completed the use).</summary>
    public Action? AppliedCallback { get; set; }
}

public sealed class FreezeTimeApplicationData : BoosterApplicationData
{
}

/// <summary>The magnet pulls <see cref="AffectedObjects"/>; a destroyed entry counts as arrived.</summary>
public sealed class MagnetApplicationData : BoosterApplicationData
{
    public float BoosterSizeMultiplier { get; set; }

    public Vector3 ImpactPosition { get; set; }

    public Transform?[] AffectedObjects { get; set; } = [];
}

public sealed class PunchApplicationData : BoosterApplicationData
{
    public ColorData Color { get; set; } = new();

    public float BoosterSizeMultiplier { get; set; }

    public Vector3 ImpactPosition { get; set; }
}

/// <summary>The colours of the punched block that the punch takes on.</summary>
public sealed class ColorData
{
    public Color BaseColor { get; set; }

    public Color EmissionColor { get; set; }

    public Color StripeColor { get; set; }

    public Color StripeEmissionColor { get; set; }

    public Color GlassColor { get; set; }
}
