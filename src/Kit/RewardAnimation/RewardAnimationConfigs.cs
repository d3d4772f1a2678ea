namespace QVKit.RewardAnimation;

/// <summary>The timing of one reward kind's flying copies; read from the reward animation system's tuning file.</summary>
public sealed class RewardAnimationConfigs
{
    /// <summary>Seconds of a single curved flight.</summary>
    public float RewardMoveAnimationDuration { get; set; } = 0.8f;

    /// <summary>Seconds of the final flight of a bunch, after the scatter.</summary>
    public float RewardMoveBunchAnimationDuration { get; set; } = 0.6f;

    /// <summary>Seconds between the starts of consecutive copies.</summary>
    public float RewardMoveInBetweenDelay { get; set; } = 0.08f;

    public float RewardBunchSpreadDuration { get; set; } = 0.25f;

    public float RewardBunchSpreadDistance { get; set; } = 110f;

    public float RewardBunchSpreadDelay { get; set; } = 0.1f;

    /// <summary>How much the landing icon swells when a copy arrives.</summary>
    public float RewardIconScaleFactor { get; set; } = 1.25f;

    /// <summary>Seconds of each half of that swell.</summary>
    public float RewardIconScaleAnimationDuration { get; set; } = 0.07f;
}
