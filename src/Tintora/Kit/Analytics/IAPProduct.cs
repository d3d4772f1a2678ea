namespace QVKit.Analytics;

/// <summary>A product as the store names it; the Android identifier is the one used for every store call.</summary>
public sealed class IAPProduct
{
    public string AndroidProductId { get; set; } = string.Empty;

    public string IosProductId { get; set; } = string.Empty;

    public string ProductId => AndroidProductId;
}
