namespace Platform.Store;

/// <summary>The started store: its products, purchases and confirmations. Main thread.</summary>
public interface IStoreController
{
    /// <summary>Every product the store knows of the game's catalogue, in the catalogue's order.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product with that identifier, or null.</summary>
    StoreProduct? WithId(string id);

    /// <summary>Starts the purchase; the listener hears of it through ProcessPurchase or OnPurchaseFailed.</summary>
    void InitiatePurchase(string id);

    /// <summary>Tells the store the game has granted the product's pending purchase.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
