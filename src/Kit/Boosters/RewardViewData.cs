using System.Numerics;

namespace QVKit.Boosters;

/// <summary>A booster reward to fly to the booster bar; <see cref="Callback"/> runs when the fly ends.</summary>
public readonly record struct RewardViewData(BoosterType BoosterType, Vector3 StartPosition, Action? Callback, int Count);
