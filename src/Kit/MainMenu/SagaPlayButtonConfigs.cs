using Engine.Tweening;

namespace QVKit.MainMenu;

/// <summary>Timings and poses of the saga play button (seconds, uniform scales, local y in canvas units).</summary>
public sealed class SagaPlayButtonConfigs
{
    public float PreAnimationDelay { get; set; } = 0.35f;

    /// <summary>Where the level line stands in the large-number pose.</summary>
    public float SubTextYAnimationPosition { get; set; } = 6f;

    /// <summary>Where the level line rests, under the big label.</summary>
    public float SubTextYDefaultPosition { get; set; } = -44f;

    public float SubTextMaxScale { get; set; } = 1.9f;

    public float SubTextMinScale { get; set; } = 1f;

    public float SubTextScaleDownDuration { get; set; } = 0.35f;

    public Ease SubTextScaleDownEase { get; set; } = Ease.OutBack;

    public float DefaultBopScale { get; set; } = 1f;

    public float MaxBopScale { get; set; } = 1.18f;

    public float BopDuration { get; set; } = 0.12f;

    public Ease BopEase { get; set; } = Ease.OutQuad;

    public float DifficultyStartScale { get; set; } = 0f;

    public float DifficultyBGMaxScale { get; set; } = 1.25f;

    public float DifficultyBGMinScale { get; set; } = 1f;

    public float DifficultyBopDuration { get; set; } = 0.18f;

    public Ease DifficultyBopEase { get; set; } = Ease.OutQuad;
}
