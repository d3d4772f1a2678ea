using System.Numerics;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>One decor item's anchored position in the join layout and in the track layout.</summary>
public readonly record struct JourneyOfferDecorLayout(Vector2 JoinPosition, Vector2 TargetPosition);
