namespace QVKit.LevelEnd;

/// <summary>Timings of a reward slot's entry; seconds unless said.</summary>
public sealed record LevelCompleteRewardAnimConfigs
{
    public float FadeDuration { get; init; } = 0.3f;

    public float TextDelay { get; init; } = 0.35f;

    public float TextBounceDuration { get; init; } = 0.3f;

    public float TextCountDuration { get; init; } = 0.8f;

    /// <summary>Scale factor the slot grows from.</summary>
    public float RewardInitialScale { get; init; } = 0.4f;

    public float BounceOvershoot { get; init; } = 2f;

    public float RewardTextInitialScale { get; init; } = 0.6f;

    /// <summary>Seconds after its entry that the piggy slot's pig takes (or refuses) the coin.</summary>
    public float PiggyAnimTriggerDelay { get; init; } = 0.5f;

    public float TextDelayReductionPerIndex { get; init; } = 0.1f;
}
