/*
 * Extends the common journey report with one level attempt's figures: attempt number, completion
 * and nested coin, booster and power-up data. The nested objects start as new instances, so a
 * freshly created report holds no null sections.
 */
using Newtonsoft.Json;

namespace QVKit.UserJourney;

public sealed class LevelBaseUserJourneyData : UserJourneyData
{
    [JsonProperty("attempt_number")]
    public int AttemptNumber { get; set; }

    [JsonProperty("level_complete_pct")]
    public float LevelCompletePct { get; set; }

    [JsonProperty("Coins_Journey_Data")]
    public CoinJourneyData CoinsJourneyData { get; set; } = new();

    [JsonProperty("Boosters_Journey_Data")]
    public BoosterJourneyData BoostersJourneyData { get; set; } = new();

    [JsonProperty("Powerup_Journey_Data")]
    public PowerupJourneyData PowerupJourneyData { get; set; } = new();
}
