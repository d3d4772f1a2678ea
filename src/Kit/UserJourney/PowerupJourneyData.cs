using QVKit.Powerups;

namespace QVKit.UserJourney;

/// <summary>The owned count of every pre-level power-up.</summary>
public sealed class PowerupJourneyData
{
    public Dictionary<PowerupTypes, int> Data { get; set; } = [];
}
