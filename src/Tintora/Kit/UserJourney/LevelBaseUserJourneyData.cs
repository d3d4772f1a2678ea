/*
 * Adds two values of a level attempt to the journey data, under fixed JSON names.
 */
using Newtonsoft.Json;

namespace QVKit.UserJourney;

public sealed class LevelBaseUserJourneyData : UserJourneyData
{
    [JsonProperty("attempt_number")]
    public int AttemptNumber { get; set; }

    [JsonProperty("level_complete_pct")]
    public float LevelCompletePct { get; set; }
}
