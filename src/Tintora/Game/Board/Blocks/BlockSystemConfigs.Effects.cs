/*
 * Holds the default tuning for key placement, locked-block glass, ice breaking and the shake of a
 * blocked touch, as plain settable values with no range checks. They belong to the one
 * configuration shared by the whole process. RestoreRunTimeValues resets only the column count and
 * the group table, so a value changed here during play carries over into the next level.
 */
using System.Numerics;
using Engine.Tweening;

namespace Tintora.Board.Blocks;

public sealed partial class BlockSystemConfigs
{
    public float KeyLocalYPos { get; set; } = 0.5f;

    public float KeyLocalYPosArrow { get; set; } = 0.7f;

    public float KeyLocalYDoubleLayer { get; set; } = 0.9f;

    public float LockedBlockGlassTextureSpeed { get; set; } = 0.2f;

    /// <summary>
    /// The default range runs from -1.68 to -0.68, a span of exactly 1; moving one end alone
    /// changes that span.
    /// </summary>
    public float LockedBlockGlassTextureMinTilingX { get; set; } = -1.68f;

    public float LockedBlockGlassTextureMaxTilingX { get; set; } = -0.68f;

    public float LockedBlockGlassTilingDelay { get; set; } = 0.5f;

    /// <summary>
    /// Equals the final fade by default (0.4 to 0.4), so the pair describes no change in value.
    /// </summary>
    public float LockedBlockGlassBreakInitialFade { get; set; } = 0.4f;

    public float LockedBlockGlassBreakFinalFade { get; set; } = 0.4f;

    public float LockedBlockGlassBreakFadeDuration { get; set; } = 0.25f;

    public float SDLocalYPos { get; set; } = 0.5f;

    public float SDLocalYPosArrow { get; set; } = 0.7f;

    public float SDLocalYDoubleLayer { get; set; } = 0.9f;

    public Vector3 IceBreakMaxForce { get; set; } = new(1f, 5f, 1f);

    public Vector3 IceBreakMinTorque { get; set; } = new(-0.1f, -0.1f, -0.1f);

    public Vector3 IceBreakMaxTorque { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>
    /// Y is 0 in both bounds, so the default range varies only in X and Z, by 0.01 either way.
    /// </summary>
    public Vector3 IceBreakMinBreakPosition { get; set; } = new(-0.01f, 0f, -0.01f);

    public Vector3 IceBreakMaxBreakPosition { get; set; } = new(0.01f, 0f, 0.01f);

    /// <summary>
    /// With no initializer this starts at 0, meaning no delay.
    /// </summary>
    public float IceBreakScaleDelay { get; set; }

    public float IceBreakScaleDuration { get; set; } = 0.5f;

    public float IceBreakInitialScale { get; set; } = 0.5f;

    public float IceBreakInitialFade { get; set; } = 0.85f;

    public float IceBreakFinalFade { get; set; } = 0.85f;

    public float IceBreakFadeDuration { get; set; } = 0.25f;

    public float IceBreakBupScale { get; set; } = 0.1f;

    public float IceBreakBupDuration { get; set; } = 0.5f;

    public Ease IceBreakBupEase { get; set; } = Ease.OutSine;

    public float IceBreakTextBupScale { get; set; } = 0.11f;

    public float IceBreakTextBupDuration { get; set; } = 0.6f;

    /// <summary>Shake of a touched block that cannot move.</summary>
    public float IceBreakShake { get; set; } = 0.6f;

    public float IceBreakShakeDuration { get; set; } = 0.5f;

    public int IceBreakShakeVibrato { get; set; } = 6;
}
