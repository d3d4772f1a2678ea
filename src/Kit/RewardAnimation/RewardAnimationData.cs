using System.Numerics;

namespace QVKit.RewardAnimation;

/// <summary>
/// One fly request. <see cref="Count"/> is how much arrives in total; at most <see cref="MaxCoins"/> copies fly and
/// share it. <see cref="StartPos"/> is a world position (the coins' start, the stars' destination).
/// </summary>
public sealed record RewardAnimationData(
    int Count,
    Vector3 StartPos,
    Action<int>? OnSingleSequenceComplete = null,
    Action? OnCompleteAnimationCallback = null,
    Action? OnStepComplete = null,
    int MaxCoins = 5,
    bool IsBunchAnimation = true,
    bool IsWorldPosition = false);
