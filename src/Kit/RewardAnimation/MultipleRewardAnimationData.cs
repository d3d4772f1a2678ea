using QVKit.Rewards;

namespace QVKit.RewardAnimation;

/// <summary>One booster flight request: the kinds that fly, in order, and where and when they start.</summary>
public sealed record MultipleRewardAnimationData(IReadOnlyList<RewardType> Rewards, AnimationData AnimationData);
