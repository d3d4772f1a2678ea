using Platform.Store;
using QVKit.IAP;
using Engine;
namespace QVKit.Analytics;

/// <summary>Purchases: the interaction that started one, its success (restores report nothing) and its failure.</summary>
public sealed partial class AnalyticsSystem
{
    /// <summary>The interaction of the purchase being made; exists from <see cref="Initialize"/> on.</summary>
    private IAPInteractionData? _iAPInteractionAnalyticsData;

    public IAPInteractionData? IAPInteractionAnalyticsData => _iAPInteractionAnalyticsData;

    /// <summary>Set from the debug options: the attribution backend may log its test purchase events.</summary>
    private static readonly RuntimeLocal<bool> _attributionTestEventsEnabled = new();

    public static bool AttributionTestEventsEnabled { get => _attributionTestEventsEnabled.Value; private set => _attributionTestEventsEnabled.Value = value; }

    public static void EnableAttributionTestEvents() => AttributionTestEventsEnabled = true;

    /// <summary>A purchase was started: remembers why and where (only once initialised).</summary>
    public void LogIAPPurchase(string productId, IAPInteractionData data) => _iAPInteractionAnalyticsData?.UpdateIAPInteraction(data);

    /// <summary>A purchase completed; a restore of an earlier one reports nothing and adds no revenue.</summary>
    public void LogIAPPurchaseSuccess(TransactionRecord product, RestoreStatus restoreStatus, IAPInteractionData context)
    {
        if (restoreStatus != RestoreStatus.None)
        {
            return;
        }
        _analyticsLogger.LogInAppPurchased(product, context);
        if (_useAttribution)
        {
            _attributionLogger.IAPPurchased(product);
        }
        _appEventsLogger.InAppPurchased();
    }

    /// <summary>A purchase failed: only the attribution sink hears of it, and only once initialised.</summary>
    public void LogIAPPurchaseFail(TransactionRecord product, PurchaseFailureReason reason)
    {
        if (_iAPInteractionAnalyticsData is null || !_useAttribution)
        {
            return;
        }
        _attributionLogger.IAPPurchaseFailed(product, reason);
    }
}
