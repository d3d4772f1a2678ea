using System.Numerics;
using Engine.Tweening;
using QVKit.Level;

namespace QVKit.Powerups;

/// <summary>
/// The power-ups' tuning: the plane picker's weights, how a power-up drops onto a block and how the power-ups of one
/// leaving block are spaced, with the three kinds' own settings. Reached as
/// <c>Configs.GameConfigs.PreLevelPowerupSystemConfigs</c>; the defaults are the constructor's, the asset tunes the rest.
/// </summary>
public sealed class PreLevelPowerupSystemConfigs
{
    /// <summary>Weights of the plane picker when power-ups are put on blocks at level start.</summary>
    public Dictionary<MechanicTypes, int> MechanicProbabilitiesForPlane { get; set; } = [];

    /// <summary>Added to the start delay of each further power-up one leaving block fires.</summary>
    public float PowerupApplicationDelay { get; set; } = 0.2f;

    /// <summary>Pause between two streak drops.</summary>
    public float DelayBetweenPowerupDrops { get; set; } = 0.03f;

    /// <summary>Height of the jump from the screen onto a block.</summary>
    public float PowerupSpawnJumpPower { get; set; } = 10f;

    public int PowerupNumberOfJump { get; set; } = 1;

    public float PowerupDropTravelDuration { get; set; } = 1f;

    public Ease PowerupDropEaseType { get; set; } = Ease.OutCubic;

    public Vector3 PowerupDirectSpawnStartScale { get; set; } = new(0.2f, 0.2f, 0.2f);

    public float PowerupDirectSpawnScaleUpDuration { get; set; } = 0.5f;

    public float PowerupDirectSpawnFallDuration { get; set; } = 0.5f;

    public Ease PowerupDirectSpawnFallEaseType { get; set; } = Ease.OutCubic;

    /// <summary>Height above the slot where a direct placement's fall starts.</summary>
    public float PowerupDirectSpawnDropHeight { get; set; } = 3f;

    public float PowerupDirectSpawnDropZOffset { get; set; } = -0.2f;

    public RocketPowerupConfigs RocketPowerupConfigs { get; set; } = new();

    public ExtraTimePowerupConfigs ExtraTimePowerupConfigs { get; set; } = new();

    public PropellerPowerupConfigs PropellerPowerupConfigs { get; set; } = new();
}

/// <summary>Where a power-up object sits while it jumps from the screen and once it rides a block.</summary>
public abstract class PowerupPlacementConfigs
{
    public Vector3 UIPlacementEulerAngles { get; set; }

    public Vector3 UIBlockPlacementScale { get; set; }

    public Vector3 BlockPlacementEulerAngles { get; set; }

    public Vector3 BlockPlacementScale { get; set; }

    public Vector3 BlockPlacementOffset { get; set; }
}

/// <summary>The clock's flight to the HUD clock: a short wind-up back, then a swinging path that shrinks it.</summary>
public sealed class ExtraTimePowerupConfigs : PowerupPlacementConfigs
{
    public float ProductionObjectTravelDuration { get; set; }

    public PathType ProductionObjectTravelPathType { get; set; } = PathType.CubicBezier;

    public float ProductionObjectRotateDuration { get; set; }

    public Ease ProductionObjectRotateEasing { get; set; } = Ease.InSine;

    /// <summary>Easing of the path and of the whole sequence.</summary>
    public Ease ProductionObjectTravelEasing { get; set; } = Ease.InQuad;

    /// <summary>Added to the start point of the wind-up.</summary>
    public Vector3 ProductionObjectTravelOffset { get; set; } = new(0f, 0.7f, 0f);

    /// <summary>Added to the clock's world point.</summary>
    public Vector3 ProductionObjectDestinationOffset { get; set; } = new(-0.7f, -1f, 0f);

    /// <summary>Sideways swing of the path's first control point.</summary>
    public float ProductionObjectCurveMaxX { get; set; } = 4f;

    /// <summary>Time in the sequence where the spin starts.</summary>
    public float ProductionObjectInitialRotationDelay { get; set; } = 1f;

    public float TravelStartScale { get; set; } = 0.8f;

    public float TravelFinalScale { get; set; } = 0.4f;

    /// <summary>Time in the sequence where the path starts.</summary>
    public float PathTweenInsertTime { get; set; } = 0.1f;

    /// <summary>Carried for the asset's authors; the flight does not read it.</summary>
    public float ScaleTweenInsertTime { get; set; } = 0.3f;

    public float ProductionObjectWindUpDuration { get; set; } = 0.2f;

    /// <summary>Carried for the asset's authors; the flight does not read it.</summary>
    public Ease ProductionObjectWindUpEasing { get; set; } = Ease.OutSine;

    /// <summary>Length of the backward wind-up step.</summary>
    public float ProductionObjectWindUpDistanceMultiplier { get; set; } = 1f;
}

/// <summary>The rocket's arc: up over the midpoint, down onto the cell.</summary>
public sealed class RocketPowerupConfigs : PowerupPlacementConfigs
{
    /// <summary>Weights of the rocket picker.</summary>
    public Dictionary<MechanicTypes, int> MechanicProbabilities { get; set; } = [];

    /// <summary>Height of the arc's control point above the midpoint.</summary>
    public float RocketLaunchHeight { get; set; }

    /// <summary>Seconds for the first half of the arc.</summary>
    public float RocketRiseDuration { get; set; } = 0.5f;

    /// <summary>Seconds for the second half of the arc.</summary>
    public float RocketFallDuration { get; set; } = 0.2f;
}

/// <summary>The propeller's banked arc from beside the board, scaled to the board's width.</summary>
public sealed class PropellerPowerupConfigs
{
    /// <summary>Scale between the start scale and <see cref="ScaleFactor"/> times it along the flight.</summary>
    public bool ShouldScaleDuringTravel { get; set; } = true;

    /// <summary>Multiply the scale by the launch's scale multiplier before the flight.</summary>
    public bool ShouldScaleInitially { get; set; } = true;

    /// <summary>Weights of the propeller picker.</summary>
    public Dictionary<MechanicTypes, int> MechanicProbabilities { get; set; } = [];

    /// <summary>Distance beside the board where the flight starts.</summary>
    public float DropOffset { get; set; } = 5f;

    /// <summary>Start delay between two propellers of one launch.</summary>
    public float DropDelay { get; set; } = 0.2f;

    public float FlightDuration { get; set; } = 0.57f;

    /// <summary>Peak scale factor during the flight.</summary>
    public float ScaleFactor { get; set; } = 2f;

    /// <summary>Height of the arc's control point above the midpoint.</summary>
    public float LaunchHeight { get; set; } = 5f;

    /// <summary>Sideways (forward-axis) offset of the control point; its sign is drawn at every launch.</summary>
    public float BankAmount { get; set; } = -2f;

    /// <summary>Euler angles of the banked attitude for a launch from the right.</summary>
    public Vector3 RightRotationFactor { get; set; }

    /// <summary>Euler angles of the banked attitude for a launch from the left.</summary>
    public Vector3 LeftRotationFactor { get; set; }

    /// <summary>Easing of the flight's progress (keys of time and value from 0 to 1).</summary>
    public Keyframe[] FlightCurve { get; set; } = [new(0f, 0f, 0f, 0f), new(1f, 1f, 0f, 0f)];

    public float MinScale { get; set; } = 0.55f;

    public float MaxScale { get; set; } = 1f;

    /// <summary>Board width (columns) that maps to <see cref="MinScale"/>.</summary>
    public int MinBoardWidthForScaleAdjustment { get; set; } = 4;

    /// <summary>Board width (columns) that maps to <see cref="MaxScale"/>.</summary>
    public int MaxBoardWidthForScaleAdjustment { get; set; } = 9;

    public AnimationCurve Curve() => new(FlightCurve);

    /// <summary>
    /// The propellers' scale on a board of <paramref name="columns"/>: <see cref="MinScale"/> up to
    /// <see cref="MaxScale"/> between the two adjustment widths, clamped; the blend is 0 when both widths are equal.
    /// </summary>
    public float ScaleMultiplierFor(int columns)
    {
        var span = MaxBoardWidthForScaleAdjustment - MinBoardWidthForScaleAdjustment;
        var blend = span == 0 ? 0f : Math.Clamp((columns - MinBoardWidthForScaleAdjustment) / (float)span, 0f, 1f);
        return MinScale + (MaxScale - MinScale) * blend;
    }
}
