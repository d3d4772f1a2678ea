namespace QVKit.Analytics;

/// <summary>The store's snapshot of a product at a purchase: what the purchase events report.</summary>
public sealed class TransactionRecord
{
    public string TransactionID { get; set; } = string.Empty;

    public string SkuId { get; set; } = string.Empty;

    public string StoreSpecificId { get; set; } = string.Empty;

    public string Time { get; set; } = string.Empty;

    public string Receipt { get; set; } = string.Empty;

    public string CurrencyCode { get; set; } = string.Empty;

    public decimal LocalizedPrice { get; set; }

    public string LocalizedStringPrice { get; set; } = string.Empty;

    public string LocalizedTitle { get; set; } = string.Empty;
}
