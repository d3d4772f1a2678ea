/*
 * Holds the adjustable timings, eases, offsets and scale factors of the checkpoint panel's
 * motions, with defaults that apply until a caller sets others. The values prefixed Show and Stay
 * form two separate sets, so one can be tuned without changing the other. The two-part scales are
 * factors for Times, which applies them to an existing scale, not scales to assign directly.
 */
using System.Numerics;
using Engine.Tweening;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The checkpoint panel's motions: the stone's lift into the panel and its flight back. A two-part scale multiplies x and y.</summary>
public sealed class CheckpointReachedAnimConfig
{
    public float HorizontalPositionThreshold { get; set; } = 0.5f;

    public float LiftDuration { get; set; } = 0.55f;

    public float PopupFadeInDuration { get; set; } = 0.2f;

    public float AnticipationDuration { get; set; } = 0.1f;

    public float SettleShakeDuration { get; set; } = 0.15f;

    public float SettleShakeStrength { get; set; } = 12f;

    public Ease LiftEase { get; set; } = Ease.InOutQuad;

    public Ease PopupFadeInEase { get; set; } = Ease.OutBack;

    public float DarkOverlayAlpha { get; set; } = 0.8f;

    /// <summary>
    /// As a factor through Times, this turns a scale of (2, 2, 2) into (2.1, 1.84, 2). The default
    /// pairs each raise one axis and lower the other, so the area stays within about four percent.
    /// </summary>
    public Vector2 ShowWindUpScale { get; set; } = new(1.05f, 0.92f);

    public Vector2 ShowFlightStretchScale { get; set; } = new(0.96f, 1.06f);

    public Vector2 ShowImpactSquashScale { get; set; } = new(1.08f, 0.92f);

    public float ShowWindUpSinkOffset { get; set; } = -15f;

    public float ShowImpactDuration { get; set; } = 0.06f;

    public float ShowImpactPunchAmount { get; set; } = 0.05f;

    public float ShowImpactBounceOvershoot { get; set; } = 1.1f;

    public float FlightStretchTimeRatio { get; set; } = 0.6f;

    public float StayUiExitYOffset { get; set; } = -20f;

    public Vector2 StayWindUpScale { get; set; } = new(1.03f, 0.95f);

    public float StayWindUpRaiseOffset { get; set; } = 15f;

    public float StayWindUpRotateAngle { get; set; } = 3f;

    public Vector2 StayFlightStretchScale { get; set; } = new(0.95f, 1.08f);

    /// <summary>
    /// The sign is opposite to StayWindUpRotateAngle, so the two defaults lean to different sides
    /// of upright.
    /// </summary>
    public float StayFlightTiltAngle { get; set; } = -4f;

    public Vector2 StaySubmergeScale { get; set; } = new(1.12f, 0.88f);

    /// <summary>
    /// Negative where StayWindUpRaiseOffset is positive, so the two defaults point in opposite
    /// directions.
    /// </summary>
    public float StaySubmergeSinkOffset { get; set; } = -20f;

    public float StaySubmergeDuration { get; set; } = 0.1f;

    public float StaySubmergeWobbleAngle { get; set; } = 2f;

    public float StayBuoyancyDuration { get; set; } = 0.35f;

    public float StayBuoyancyOvershoot { get; set; } = 1.2f;

    public float StayPropWakeDuration { get; set; } = 0.2f;

    public float DanceLoopRestDelay { get; set; } = 1.75f;

    /// <summary>Multiplies x and y of <paramref name="scale"/> by <paramref name="factor"/>; z is unchanged.</summary>
    public static Vector3 Times(Vector3 scale, Vector2 factor) => new(scale.X * factor.X, scale.Y * factor.Y, scale.Z);
}
