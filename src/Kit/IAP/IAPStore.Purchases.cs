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
        _purchaseInProgress = productId;
        _controller.InitiatePurchase(productId);
    }

    /// <summary>
    /// A paid purchase: recorded and saved first, then granted (to the waiting card when it is that card's product and
    /// a transaction of this purchase, else as what it bought) and saved as granted in one write of the preferences
    /// with everything the grant changed, and only then confirmed; so a stop at any point leaves either the record
    /// pending and the wallet untouched, or both granted. A transaction already granted is only confirmed.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var forCard = IsCardsPurchase(product);
        try
        {
            var record = _iAPRecordBook.GetTransactionRecord(product.TransactionID);
            if (record is { IAPRecordStatus: IAPRecordStatus.RewardClaimed })
            {
                _controller?.ConfirmPendingPurchase(product);
                EndPurchaseStep(forCard);
                return PurchaseProcessingResult.Pending;
            }
            // Delivered again, a payment whose record this install made before is not the waiting card's either.
            forCard &= record is null;
            if (record is null)
            {
                record = NewRecord(product);
                NoteJourneyCycle(record);
                // On disk at once: the next start finds the payment by its record even if the store forgets it.
                using (Preferences.BeginTransaction())
                {
                    _iAPRecordBook.AddRecord(record);
                }
                StoreHooks?.RecordSaved();
            }
            if (WaitsForHandler(product) || !forCard && GrantWaits(product, record))
            {
                if (forCard)
                {
                    PurchaseFailedStep(forCard: true);
                }
                return PurchaseProcessingResult.Pending;
            }
            using (Preferences.BeginTransaction())
            {
                var waiting = forCard ? _iAPSystem?.PurchaseProcessed() : null;
                _purchasedProduct = Snapshot(product);
                ForcePurchaseProduct(record, toCard: waiting is not null, forCard);
            }
            _controller?.ConfirmPendingPurchase(product);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("[IAPStore] The purchase of " + product.Definition.Id + " could not be handled: " + e.Message);
            PurchaseFailedStep(forCard);
        }
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>
    /// Whether a store callback answers the purchase the player started in this run: the product being bought, and a
    /// transaction the store did not already hold at its start (those are payments delivered again).
    /// </summary>
    private bool IsCardsPurchase(StoreProduct product) =>
        _purchaseInProgress is { } buying && buying == product.Definition.Id
        && !(product.TransactionID is { } transaction && _heldAtStart.Contains(transaction));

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

    /// <summary>
    /// The grant step: the waiting card's success (the life cycle grants the card's entry), or what the product
    /// bought when the payment is not the card's or nobody waits; then the record is granted.
    /// </summary>
    private void ForcePurchaseProduct(IAPRecord record, bool toCard, bool forCard)
    {
        IAPInteractionData interaction;
        if (toCard)
        {
            interaction = _iAPSystem!.PurchaseSucceeded();
        }
        else
        {
            GrantRecord(record);
            interaction = new IAPInteractionData();
        }
        _iAPRecordBook.UpdateRecordStatus(record, IAPRecordStatus.RewardClaimed);
        Configs.SystemConfigs.AnalyticsSystem.LogIAPPurchaseSuccess(_purchasedProduct ?? new TransactionRecord(), _restoreStatus, interaction);
        EndPurchaseStep(forCard);
    }

    /// <summary>A purchase handled: the open one ends with it; another one's processing view stays up for it.</summary>
    private void EndPurchaseStep(bool forCard)
    {
        if (!forCard && _purchaseInProgress is not null)
        {
            return;
        }
        _purchaseInProgress = null;
        _restoreStatus = RestoreStatus.None;
        HideProcessingView();
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        var snapshot = Snapshot(product);
        // A failure of another product (a payment delivered again) is not the waiting card's to show.
        var forCard = _purchaseInProgress == product.Definition.Id;
        if (reason == PurchaseFailureReason.DuplicateTransaction)
        {
            _purchasedProduct = snapshot;
            if (product.Definition.Type == ProductType.NonConsumable)
            {
                DuplicateNonConsumable(product, forCard);
            }
            else
            {
                if (product.HasReceipt && _iAPRecordBook.GetTransactionRecord(product.TransactionID) is { IAPRecordStatus: IAPRecordStatus.RewardClaimed })
                {
                    _controller?.ConfirmPendingPurchase(product);
                }
                Log.Error("FAILED DUE TO DUPLICATE TRANSACTION ");
                PurchaseFailedStep(forCard);
            }
        }
        else
        {
            PurchaseFailedStep(forCard);
        }
        Configs.SystemConfigs.AnalyticsSystem.LogIAPPurchaseFail(snapshot, reason);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Definition.StoreSpecificId, reason));
    }

    /// <summary>
    /// An owned non-consumable bought again is granted to the waiting card as bought, without success analytics. With no
    /// record of it (the records were lost), one is made from the store's receipt; without a receipt it is a failure.
    /// </summary>
    private void DuplicateNonConsumable(StoreProduct product, bool forCard)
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
            PurchaseFailedStep(forCard);
            return;
        }
        using (Preferences.BeginTransaction())
        {
            var waiting = forCard ? _iAPSystem?.PurchaseProcessed() : null;
            ForcePurchaseProduct(record, toCard: waiting is not null, forCard);
        }
    }

    /// <summary>The purchase-failed step for the open purchase; a failure of another product only ends itself.</summary>
    private void PurchaseFailedStep(bool forCard)
    {
        if (!forCard && _purchaseInProgress is not null)
        {
            return;
        }
        _purchaseInProgress = null;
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
