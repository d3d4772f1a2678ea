namespace QVKit.LevelEnd;

/// <summary>The row's layout for one number of shown slots.</summary>
public sealed record LevelCompleteRewardContainerAlignment(int NoOfRewards, float EachRewardScaleMultiplier, float RewardContainerXPos, float Spacing);
