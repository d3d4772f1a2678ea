namespace QVKit.Rewards;

/// <summary>A reward and whether it was claimed (the live events' profile-reward lists).</summary>
public sealed record GameRewardState(GameReward GameReward, bool IsClaimed);
