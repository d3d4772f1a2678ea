namespace QVKit.Analytics;

/// <summary>One store purchase as the record book keeps it.</summary>
public sealed class IAPRecord
{
    public string TransactionID { get; set; } = string.Empty;

    public string SkuId { get; set; } = string.Empty;

    public string Status { get; set; } = string.Empty;

    public string Time { get; set; } = string.Empty;

    public string Payload { get; set; } = string.Empty;
}
