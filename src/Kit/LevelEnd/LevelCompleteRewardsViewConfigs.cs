namespace QVKit.LevelEnd;

/// <summary>The reward row's layouts (one per number of shown slots) and its slots' entry timings.</summary>
public sealed class LevelCompleteRewardsViewConfigs
{
    public List<LevelCompleteRewardContainerAlignment> LevelCompleteRewardContainerAlignments { get; init; } =
    [
        new(1, 1f, 0f, 0f),
        new(2, 0.95f, 0f, 60f),
        new(3, 0.85f, 0f, 40f),
        new(4, 0.75f, 0f, 24f),
    ];

    public LevelCompleteRewardAnimConfigs LevelCompleteRewardAnimDelayConfigs { get; init; } = new();
}
