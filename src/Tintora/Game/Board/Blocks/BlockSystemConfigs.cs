using System.Numerics;
using Engine.Assets;
using Engine.Tweening;
using QVKit.ResourceAssets;

namespace Tintora.Board.Blocks;

/// <summary>
/// All tuning of blocks: shape tables, paint sets, the feel of dragging, lifting and bouncing, exit timings and
/// mechanic effects. One asset for the whole process, reached as <c>Configs.GameConfigs.BlockSystemConfigs</c>;
/// durations are in seconds and lengths in cells. The defaults here are the constructor's; the asset authors the rest.
/// </summary>
public sealed partial class BlockSystemConfigs : IAssetLoaded
{
    /// <summary>Heights the level-data builder draws a record's height from; blocks are built one unit high.</summary>
    public float[] AssignableHeights { get; set; } = [];

    public int MaxRVBlocksAllowedInALevel { get; set; }

    public float BlockCollisionMargin { get; set; } = 0.1f;

    /// <summary>Scale of the dragged block's layers, capped at 0.95.</summary>
    public float BlockScaleOnMove { get; set; } = 0.1f;

    public float BlockMoveAroundDuration { get; set; } = 0.1f;

    /// <summary>Cells per second near the finger.</summary>
    public float BlockFollowSpeedMin { get; set; } = 5f;

    /// <summary>Cells per second when the finger is far ahead.</summary>
    public float BlockFollowSpeedMax { get; set; } = 22f;

    public float BlockDistanceForMaxSpeed { get; set; } = 3f;

    public float BlockCornerMovementToleranceMax { get; set; } = 0.5f;

    /// <summary>When false no gate lets any block out.</summary>
    public bool AllowBlockExit { get; set; } = true;

    public Vector2 BlockInputPerspectiveOffset { get; set; }

    public float BlockInputTolerance { get; set; } = 2f;

    public float BlockOverlap { get; set; } = 0.2f;

    public float BlockOverlapForceMultiplier { get; set; } = 0.1f;

    public float BlockLiftHeight { get; set; }

    public float BlockLiftDuration { get; set; }

    public Ease BlockLiftEase { get; set; }

    public float BlockBounceHeight { get; set; }

    public Vector3 InitialPositionBeforeBounce { get; set; }

    public float InitialBounceDuration { get; set; }

    public float BlockBounceUpDuration { get; set; }

    public Ease BlockBounceUpEase { get; set; }

    public float BlockBounceDownDuration { get; set; }

    public Ease BlockBounceDownEase { get; set; }

    /// <summary>Cells per frame below which a dragged block does not tilt.</summary>
    public float TiltSensitivityThreshold { get; set; }

    public float TiltSpeed { get; set; }

    /// <summary>Degrees.</summary>
    public float MaxTiltAngle { get; set; }

    public float ExitAnimationFirstLayerScaleDuration { get; set; } = 0.3f;

    public float ExitAnimationSecondLayerMoveDownDuration { get; set; } = 0.25f;

    public float BlockExitDuration { get; set; } = 0.5f;

    public float BracketSpawnYOffset { get; set; } = 0.6f;

    public float BracketSpawnXOffset { get; set; } = 0.6f;

    public float BracketSpawnZOffset { get; set; } = 0.6f;

    public ResourcesTemplate? ConnectedBlockBrackets { get; set; }

    public ResourcesTemplate? ConnectedBlockCounterBrackets { get; set; }

    /// <summary>
    /// The running level's column count, written by the board at set-up (keys and screwdrivers take half of it as
    /// the board's centre); <see cref="RestoreRunTimeValues"/> puts the authored value back.
    /// </summary>
    public int GridColumns { get; set; }

    public ResourcesTemplate? RotatorObjectPrefab { get; set; }

    public ResourcesTemplate? RVLockedObjectPrefab { get; set; }

    public float CounterBreakBupScale { get; set; } = 0.1f;

    public float CounterBreakBupDuration { get; set; } = 0.5f;

    public Ease CounterBreakBupEase { get; set; } = Ease.OutSine;

    public float QMBlockExitTextOffsetForDirectional { get; set; } = 0.15f;

    public float QMBlockDirectionalArrowOffset { get; set; } = 0.2f;

    public float QMBlockArrowScaleMult { get; set; } = 1.2f;

    public float ToggleDuration { get; set; } = 0.5f;

    public float BuckleBlendSpeed { get; set; } = 0.5f;

    public Ease OpenToggleTweenEase { get; set; } = Ease.InOutSine;

    public Ease CloseToggleTweenEase { get; set; } = Ease.InOutSine;

    public float OpenToggleSecondTweenStartPercentage { get; set; } = 0.7f;

    public float CloseToggleSecondTweenStartPercentage { get; set; } = 0.7f;

    public float ClosedBuckleBlendValue { get; set; }

    public float OpenBuckleBlendValue { get; set; } = 80f;

    public float RedLightOnInsertionPerc { get; set; } = 0.5f;

    public float GreenLightOnInsertionPerc { get; set; } = 0.8f;

    public BlockBasicTextureConfigs? BlockBasicTextureConfigs { get; set; }

    public BlockFirstLayerMeshesDB? BlockFirstLayerMeshesDB { get; set; }
}
