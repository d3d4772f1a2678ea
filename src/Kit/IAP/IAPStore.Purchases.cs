using System.Collections;
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Platform.Store;
using QVKit.Frame;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.IAP;

/// <summary>Purchases, their failures, restores and product snapshots.</summary>
public sealed partial class IAPStore
{
    /// <summary>Starts a store purchase; not started, unknown or unbuyable products are dropped with a log line.</summary>
    public void PurchaseProduct(string productId)
    {
        if (!IsInitialized)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        if (_controller!.WithId(productId) is not { AvailableToPurchase: true })
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info("Purchasing product asynchronously: '" + productId + "'");
        _restoreStatus = RestoreStatus.None;
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.ProcessingView, null));
        _controller.InitiatePurchase(productId);
    }

    /// <summary>
    /// A paid purchase: recorded and saved first, then granted (to the waiting card, or from the catalogue when
    /// nobody waits) and saved as granted in one write of the preferences with everything the grant changed, and only
    /// then confirmed; so a stop at any point leaves either the record pending and the wallet untouched, or both
    /// granted. A transaction already granted is only confirmed.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        try
        {
            var record = _iAPRecordBook.GetTransactionRecord(product.TransactionID);
            if (record is { IAPRecordStatus: IAPRecordStatus.RewardClaimed })
            {
                _controller?.ConfirmPendingPurchase(product);
                HideProcessingView();
                return PurchaseProcessingResult.Pending;
            }
            if (record is null)
            {
                record = NewRecord(product);
                // On disk at once: the next start finds the payment by its record even if the store forgets it.
                using (Preferences.BeginTransaction())
                {
                    _iAPRecordBook.AddRecord(record);
                }
                StoreHooks?.RecordSaved();
            }
            using (Preferences.BeginTransaction())
            {
                var waiting = _iAPSystem?.PurchaseProcessed();
                _purchasedProduct = Snapshot(product);
                ForcePurchaseProduct(record, grantFromCatalogue: waiting is null);
            }
            _controller?.ConfirmPendingPurchase(product);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[IAPStore] The purchase of " + product.Definition.Id + " could not be handled: " + e.Message);
            PurchaseFailedStep();
        }
        return PurchaseProcessingResult.Pending;
    }

    private static IAPRecord NewRecord(StoreProduct product)
    {
        var record = new IAPRecord
        {
            Payload = IAPPayload.CreatePayload(product.Receipt).Payload,
            TransactionID = product.TransactionID ?? string.Empty,
            SkuId = product.Definition.Id,
            Time = TimeUtility.TimeUtcNow.ToString("O", CultureInfo.InvariantCulture),
            PurchasedProduct = product,
        };
        record.UpdateStatus(IAPRecordStatus.IAPCallbackReceived);
        return record;
    }

    /// <summary>The grant step: the waiting card's success (the life cycle grants), or the catalogue's rewards; then the record is granted.</summary>
    private void ForcePurchaseProduct(IAPRecord record, bool grantFromCatalogue)
    {
        var interaction = _iAPSystem?.PurchaseSucceeded() ?? new IAPInteractionData();
        if (grantFromCatalogue)
        {
            GrantCatalogueRewards(record.SkuId);
        }
        _iAPRecordBook.UpdateRecordStatus(record, IAPRecordStatus.RewardClaimed);
        Configs.SystemConfigs.AnalyticsSystem.LogIAPPurchaseSuccess(_purchasedProduct ?? new TransactionRecord(), _restoreStatus, interaction);
        _restoreStatus = RestoreStatus.None;
        HideProcessingView();
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        var snapshot = Snapshot(product);
        if (reason == PurchaseFailureReason.DuplicateTransaction)
        {
            _purchasedProduct = snapshot;
            if (product.Definition.Type == ProductType.NonConsumable)
            {
                DuplicateNonConsumable(product);
            }
            else
            {
                if (product.HasReceipt && _iAPRecordBook.GetTransactionRecord(product.TransactionID) is { IAPRecordStatus: IAPRecordStatus.RewardClaimed })
                {
                    _controller?.ConfirmPendingPurchase(product);
                }
                Log.Error("FAILED DUE TO DUPLICATE TRANSACTION ");
                PurchaseFailedStep();
            }
        }
        else
        {
            PurchaseFailedStep();
        }
        Configs.SystemConfigs.AnalyticsSystem.LogIAPPurchaseFail(snapshot, reason);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Definition.StoreSpecificId, reason));
    }

    /// <summary>
    /// An owned non-consumable bought again is granted to the waiting card as bought, without success analytics. With no
    /// record of it (the records were lost), one is made from the store's receipt; without a receipt it is a failure.
    /// </summary>
    private void DuplicateNonConsumable(StoreProduct product)
    {
        _restoreStatus = RestoreStatus.Manual;
        var record = _iAPRecordBook.GetProductRecord(product.Definition.Id);
        if (record is null && product.HasReceipt)
        {
            record = NewRecord(product);
            _iAPRecordBook.AddRecord(record);
        }
        if (record is null)
        {
            PurchaseFailedStep();
            return;
        }
        using (Preferences.BeginTransaction())
        {
            var waiting = _iAPSystem?.PurchaseProcessed();
            ForcePurchaseProduct(record, grantFromCatalogue: waiting is null);
        }
    }

    private void PurchaseFailedStep()
    {
        _restoreStatus = RestoreStatus.None;
        _iAPSystem?.PurchaseFailed();
        HideProcessingView();
    }

    private static void HideProcessingView()
    {
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.ProcessingView);
        }
    }

    /// <summary>The settings' restore: Apple restores transactions first; Android restores at once; elsewhere nothing happens.</summary>
    public void RestorePurchases()
    {
        _restoreStatus = RestoreStatus.Manual;
        switch (_extensions?.RestoreRoad ?? RestoreRoad.None)
        {
            case RestoreRoad.Apple:
                _extensions!.RestoreTransactions((success, _) =>
                {
                    HideProcessingView();
                    RestoreProducts();
                    Log.Info("RestorePurchases continuing: " + success + ". If no further messages, no purchases available to restore.");
                });
                break;
            case RestoreRoad.Android:
                RestoreProducts();
                break;
        }
    }

    public void ManualRestore()
    {
        _restoreStatus = RestoreStatus.Manual;
        RestoreProducts();
    }

    public void AutoRestore()
    {
        _restoreStatus = RestoreStatus.Auto;
        RestoreProducts();
    }

    /// <summary>Every owned non-consumable the store holds a receipt for reaches the facade; no record is written.</summary>
    private void RestoreProducts()
    {
        foreach (var product in _nonConsumableIAPs.ToList())
        {
            ManualRestoreProduct(product.AndroidProductId);
        }
    }

    private void ManualRestoreProduct(string productId)
    {
        if (!IsInitialized || _controller!.WithId(productId) is not { HasReceipt: true })
        {
            return;
        }
        OnFetchProductEvent(productId, _ => _iAPSystem?.PurchaseRestored(productId));
    }

    /// <summary>The product's snapshot for a card's price: at once once the store has started, else when it has.</summary>
    /// <exception cref="KeyNotFoundException">The store does not sell the product.</exception>
    public void OnFetchProductEvent(string productId, Action<TransactionRecord>? callback)
    {
        if (IsInitialized)
        {
            FetchNow(productId, callback);
            return;
        }
        Configs.SystemConfigs.CRRunnerSystem.StartIndependantCR(FetchWhenInitialized(productId, callback));
    }

    private IEnumerator FetchWhenInitialized(string productId, Action<TransactionRecord>? callback)
    {
        while (!IsInitialized)
        {
            yield return null;
        }
        try
        {
            FetchNow(productId, callback);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("[IAPStore] " + e.Message);
        }
    }

    private void FetchNow(string productId, Action<TransactionRecord>? callback)
    {
        var product = _controller!.WithId(productId) ?? throw new KeyNotFoundException(productId + " not found");
        callback?.Invoke(Snapshot(product));
    }

    private static TransactionRecord Snapshot(StoreProduct? product) => new(product, Time.Now);

    /// <summary>The store's development hooks, where it has them (the desktop store in development builds).</summary>
    private IStoreDevelopmentHooks? StoreHooks => _store as IStoreDevelopmentHooks;
}
