using Newtonsoft.Json;
using Platform.Store;

namespace QVKit.IAP;

/// <summary>
/// One store purchase as the record book keeps it; the first five members are persisted, and for a journey cycle's
/// purchase the three journey members too (other records are written without them).
/// </summary>
public sealed class IAPRecord
{
    public string TransactionID { get; set; } = string.Empty;

    public string SkuId { get; set; } = string.Empty;

    public string Status { get; set; } = string.Empty;

    public string Time { get; set; } = string.Empty;

    public string Payload { get; set; } = string.Empty;

    /// <summary>A journey purchase's cycle: the start of the window it was paid in, Unix seconds (UTC).</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public long? JourneyCycle { get; set; }

    /// <summary>A journey purchase's cycle: its level counter when the purchase was recorded.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public int? JourneyLevels { get; set; }

    /// <summary>What the purchase opened in its cycle when recorded: the rewards of the tiers the counter reached, not claimed.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public QVKit.Rewards.GameReward[]? JourneyRewards { get; set; }

    /// <summary>The store product the record was made from; this run only.</summary>
    [JsonIgnore]
    public StoreProduct? PurchasedProduct { get; set; }

    [JsonIgnore]
    public IAPRecordStatus IAPRecordStatus => StatusFromString(Status);

    [JsonIgnore]
    public bool IsValid => Payload.Length > 0 && SkuId.Length > 0 && TransactionID.Length > 0;

    public void UpdateStatus(IAPRecordStatus status) => Status = status.ToString();

    /// <summary>Only "IAPCallbackReceived" is pending; any other text, damaged or empty, reads as granted, so it is never granted again.</summary>
    public static IAPRecordStatus StatusFromString(string? text) =>
        text == nameof(IAPRecordStatus.IAPCallbackReceived) ? IAPRecordStatus.IAPCallbackReceived : IAPRecordStatus.RewardClaimed;
}
