using Newtonsoft.Json;

namespace QVKit.UserJourney;

/// <summary>A journey as the analytics report it.</summary>
public abstract class UserJourneyData
{
    [JsonProperty("journey_data")]
    public JourneyData JourneyData { get; set; } = new();

    [JsonProperty("economy_data")]
    public EconomyJourneyData EconomyData { get; set; } = new();
}
