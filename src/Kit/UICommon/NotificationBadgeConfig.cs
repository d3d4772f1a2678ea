/*
 * Holds the timings, poses and easing that NotificationBadge reads while building its sequence, so
 * a changed value shows at the next play, not in a running loop. With the defaults one cycle lasts
 * 3 × 0.13 + 0.2 + 1.35 = 1.94 s.
 */
using System.Numerics;
using Engine.Tweening;

namespace QVKit.UICommon;

/// <summary>The hop of a notification badge; heights are anchored y positions, rotations z angles in degrees.</summary>
public sealed class NotificationBadgeConfig
{
    public float DelayBetweenBounces { get; set; } = 1.35f;

    public float JumpDuration { get; set; } = 0.13f;

    public float SettleScaleDuration { get; set; } = 0.1f;

    public float JumpPosDuration { get; set; } = 0.13f;

    public float FallPosDuration { get; set; } = 0.2f;

    public float JumpRotationDuration { get; set; } = 0.13f;

    public float FallRotationDuration { get; set; } = 0.2f;

    public Vector3 FirstJumpScale { get; set; } = new(1.1f, 1.3f, 1.1f);

    /// <summary>
    /// An absolute target, not an offset from the rest height: a badge resting at y = -30 rises 9
    /// units to reach -21.
    /// </summary>
    public float FirstJumpHeight { get; set; } = -21f;

    public float FirstJumpRotationZ { get; set; } = -17f;

    public Vector3 SecondJumpScale { get; set; } = new(1.2f, 1.4f, 1.1f);

    public float SecondJumpHeight { get; set; } = -16f;

    public float SecondJumpRotationZ { get; set; } = -3.3f;

    public Vector3 ThirdJumpScale { get; set; } = new(1.1f, 1.2f, 1.1f);

    public float ThirdJumpHeight { get; set; } = -27.4f;

    public float ThirdJumpRotationZ { get; set; } = -16f;

    public Ease AnimationEase { get; set; } = Ease.Linear;
}
