using System.Numerics;
using Engine.Tweening;

namespace QVKit.Level.Mechanics;

/// <summary>The progress bar's timing, scales, eases and the picture's two places.</summary>
public sealed class MechanicUnlockProgressViewConfig
{
    public float FillBarDuration { get; init; } = 1f;

    public float MechanicImageMoveDuration { get; init; } = 0.5f;

    /// <summary>The picture's x while locked, at the bar's end.</summary>
    public float DefaultMechanicImageX { get; init; } = 379f;

    /// <summary>The picture's x once unlocked, where the bar was.</summary>
    public float TargetMechanicImageX { get; init; }

    public float BeatScale { get; init; } = 1.25f;

    public Vector3 ContainerInitialScale { get; init; } = new(0.7f);

    public float ScaleUpDuration { get; init; } = 0.25f;

    public Ease ScaleUpEase { get; init; } = Ease.OutBack;

    public Ease FillBarEase { get; init; } = Ease.Linear;

    public Ease PercentageTextEase { get; init; } = Ease.Linear;

    public Ease ContainerScaleupEase { get; init; } = Ease.OutCubic;

    public Vector3 InitialScale { get; init; } = new(0.75f);

    public float FadeInDuration { get; init; } = 0.15f;

    /// <summary>The alpha the unlocked look fades to.</summary>
    public float FadeOutDuration { get; init; } = 1f;

    public Ease MechanicImageMoveEase { get; init; } = Ease.OutCubic;
}
