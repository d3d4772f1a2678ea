/*
 * Holds the serialized event tokens for purchases: one for a purchase, one for a failed purchase,
 * one shared by all SKUs, and a list with tokens per product.
 * AnalyticsAttributionLogger.IAPPurchased uses the shared, purchase and product tokens together
 * for one sale.
 */
using Engine.Assets;

namespace QVKit.Analytics;

public sealed class AnalyticsAttributionIAPTokens
{
    [Serialized]
    private string _iapPurchaseIosEventId = string.Empty;

    [Serialized]
    private string _iapPurchaseAndroidEventId = string.Empty;

    [Serialized]
    private string _iapPurchaseFailedIosEventId = string.Empty;

    [Serialized]
    private string _iapPurchaseFailedAndroidEventId = string.Empty;

    [Serialized]
    private string _iapAllSkusIosEventId = string.Empty;

    [Serialized]
    private string _iapAllSkusAndroidEventId = string.Empty;

    /// <summary>
    /// An entry may lack a product; GetIAPToken skips it instead of failing.
    /// </summary>
    [Serialized]
    private List<AttributionIAPData> _iapData = [];

    public string IAPPurchaseEventId => _iapPurchaseAndroidEventId;

    public string IAPPurchaseFailedEventId => _iapPurchaseFailedAndroidEventId;

    public string IAPAllSkusEventId => _iapAllSkusAndroidEventId;

    /// <summary>The Android token of the last entry whose product is the SKU; the empty text when none.</summary>
    public string GetIAPToken(string skuID) =>
        _iapData.LastOrDefault(d => d.Product is { } product && product.AndroidProductId == skuID)?.AndroidEventID ?? string.Empty;
}
