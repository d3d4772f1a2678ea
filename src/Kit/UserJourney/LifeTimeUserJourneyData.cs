/*
 * Adds the session count to the common journey report.
 */
using Newtonsoft.Json;

namespace QVKit.UserJourney;

public sealed class LifeTimeUserJourneyData : UserJourneyData
{
    [JsonProperty("session_count")]
    public int SessionCount { get; set; }
}
