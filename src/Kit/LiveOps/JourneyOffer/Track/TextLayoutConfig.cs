using System.Numerics;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>Where a card's text container sits and how big it is.</summary>
public readonly record struct TextLayoutConfig(Vector2 Position, Vector2 Size);
