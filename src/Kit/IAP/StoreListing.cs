using Platform.Store;

namespace QVKit.IAP;

/// <summary>What the store sells: the back end's listing of products, shipped beside its other defaults.</summary>
public sealed class StoreListing
{
    public List<StoreListingProduct> Products { get; set; } = [];

    public bool Sells(string productId) => Products.Any(p => p.Id == productId);
}

/// <summary>One product of the listing: its identifier, type, title, price (a decimal text) and ISO currency.</summary>
public sealed class StoreListingProduct
{
    public string Id { get; set; } = string.Empty;

    public ProductType Type { get; set; }

    public string Title { get; set; } = string.Empty;

    public string Price { get; set; } = "0";

    public string Currency { get; set; } = "USD";
}
