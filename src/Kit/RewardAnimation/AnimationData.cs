using System.Numerics;

namespace QVKit.RewardAnimation;

/// <summary>Where and when a booster flight starts: <see cref="StartPosition"/> is a world position.</summary>
public sealed record AnimationData(SourceViewType SourceType, Vector3 StartPosition, float StartDelay);
