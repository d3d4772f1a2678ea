namespace QVKit.IAP;

/// <summary>Hears the outcome of a purchase it started: the life cycle, every offer system and the shop.</summary>
public interface IIAPListener
{
    IAPPurchaseResponseData PurchaseSucceeded(IAPInteractionContext context);

    void PurchaseFailed();

    void PurchaseProcessed();
}

/// <summary>A purchase card: told how its purchase went.</summary>
public interface IIAPResponse
{
    void PurchaseSucceeded();

    void PurchaseFailed();

    void PurchaseProcessed();
}

/// <summary>The purchase facade as the life cycle reaches it.</summary>
public interface IIAPLifeCycleListener
{
    void PurchaseProduct(string productId, IAPInProcessData data);
}

/// <summary>The purchase facade as the cards reach it: the store's snapshot of a product, for its price.</summary>
public interface IIAPViewListener
{
    void FetchProductInfo(string productId, Action<TransactionRecord>? callback);
}

/// <summary>The purchase facade as the store wrapper reaches it; each outcome returns how the purchase had been started.</summary>
public interface IIAPStoreListener
{
    void PurchaseRestored(string productId);

    IAPInteractionData? PurchaseProcessed();

    IAPInteractionData PurchaseSucceeded();

    IAPInteractionData PurchaseFailed();
}

/// <summary>The store purchase in progress at the facade: who waits for it and where it was started.</summary>
public readonly record struct IAPInProcessData(IIAPListener? IAPListener, IAPInteractionData IAPInteractionData);

/// <summary>The purchase in progress at the life cycle: the card and the entry it sells.</summary>
public readonly record struct IAPPurchaseRequestData(IIAPResponse? IAPResponse, IAPData? MonetizationData);

/// <summary>An offer system's or the shop's answer to a purchase: whether the offer can still be bought and the card to show next.</summary>
public readonly record struct IAPPurchaseResponseData
{
    public IAPPurchaseResponseData(BaseIAPViewData viewData, bool isAvailable)
    {
        IAPViewData = viewData;
        IsIAPAvailable = isAvailable;
        CanUpdateIAPViewData = true;
    }

    public IAPPurchaseResponseData(bool isAvailable)
    {
        IsIAPAvailable = isAvailable;
        CanUpdateIAPViewData = false;
        IAPViewData = default;
    }

    public bool IsIAPAvailable { get; }

    public bool CanUpdateIAPViewData { get; }

    public BaseIAPViewData IAPViewData { get; }
}
