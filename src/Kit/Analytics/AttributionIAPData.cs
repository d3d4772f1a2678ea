using QVKit.IAP;
namespace QVKit.Analytics;

/// <summary>The attribution token of one store product, per platform.</summary>
public sealed class AttributionIAPData
{
    public string AndroidEventID { get; set; } = string.Empty;

    public string IosEventID { get; set; } = string.Empty;

    public IAPProduct? Product { get; set; }

    public string Coins { get; set; } = string.Empty;
}
