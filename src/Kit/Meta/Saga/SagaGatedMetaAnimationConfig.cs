/*
 * Holds the delays, durations, eases and scale factors of the map's animations as settable
 * properties with defaults, so an instance can be retuned without touching the code that plays
 * them. SagaLevelView reads its star timings from here each time it schedules a star animation.
 */
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>Timings of the map's star, fill-bar and gate animations, in seconds.</summary>
public sealed class SagaGatedMetaAnimationConfig
{
    public float PreStarAnimationDelay { get; set; } = 0.5f;

    public float PostStarAnimationDelay { get; set; } = 0.5f;

    /// <summary>
    /// Star i lands at PreStarAnimationDelay + i * DelayBtwStars, so with the defaults three stars
    /// land at 0.5, 0.8 and 1.1 seconds.
    /// </summary>
    public float DelayBtwStars { get; set; } = 0.3f;

    public float FillBarDelay { get; set; } = 0.5f;

    public float FillBarDuration { get; set; } = 0.5f;

    public Ease FillBarEase { get; set; } = Ease.Linear;

    /// <summary>Scale factor of a level's jump when stars hit it.</summary>
    public float StarJumpStart { get; set; } = 1.15f;

    public float StarsHitXOffset { get; set; } = -110f;

    public float StarsHitYOffset { get; set; } = -110f;

    public float PreInfoViewDelay { get; set; } = 1f;

    public float PreGateUnlockDelay { get; set; } = 2f;

    public Ease GateScaleUpJump { get; set; } = Ease.OutQuad;

    public float GateUpScale { get; set; } = 1.12f;

    public float GateUpScaleDuration { get; set; } = 0.25f;

    public Ease GateScaleDownJump { get; set; } = Ease.OutBack;

    public float GateDownScale { get; set; } = 1f;

    public float GateDownScaleDuration { get; set; } = 0.3f;

    public float PreStarBarAnimationDelay { get; set; } = 0.5f;
}
