using QVKit.Boosters;

namespace QVKit.UserJourney;

/// <summary>The owned amount of every booster the game offers.</summary>
public sealed class BoosterJourneyData
{
    public Dictionary<BoosterType, int> Data { get; set; } = [];
}
