namespace Platform.Store;

/// <summary>
/// A product the store sells, as it stands now: whether it can be bought, and the receipt and transaction of the
/// purchase the store holds for it (a pending payment, or an owned non-consumable), if any.
/// </summary>
public sealed class StoreProduct
{
    public StoreProduct(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase = true)
    {
        Definition = definition;
        Metadata = metadata;
        AvailableToPurchase = availableToPurchase;
    }

    public ProductDefinition Definition { get; }

    public ProductMetadata Metadata { get; set; }

    public bool AvailableToPurchase { get; set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);

    /// <summary>The store's receipt of the purchase held for the product: a JSON object whose "Payload" is the store's own data.</summary>
    public string? Receipt { get; set; }

    public string? TransactionID { get; set; }
}
