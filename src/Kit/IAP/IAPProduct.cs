using Engine.Assets;
using Platform.Store;

namespace QVKit.IAP;

/// <summary>
/// A product as the store names it. The Android identifier is the one every store call uses on every platform; the
/// iOS one is kept and never sent. <see cref="Product"/> is the store's product once the store has started.
/// </summary>
public sealed class IAPProduct
{
    [Serialized]
    private string _androidProductId = string.Empty;

    [Serialized]
    private string _iosProductId = string.Empty;

    [Serialized]
    private ProductType _type;

    private ProductDefinition? _productDefinition;

    public IAPProduct()
    {
    }

    public IAPProduct(string androidProductId, ProductType type, string? iosProductId = null) => UpdateData(androidProductId, iosProductId ?? androidProductId, type);

    public string AndroidProductId => _androidProductId;

    public string IosProductId => _iosProductId;

    public ProductType ProductType => _type;

    public string ProductId => _androidProductId;

    /// <summary>The store's product of this identifier; null until the store has started, or when it does not sell it.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public StoreProduct? Product { get; set; }

    /// <summary>Made on first use, then kept.</summary>
    public ProductDefinition ProductDefinition => _productDefinition ??= new ProductDefinition(_androidProductId, _type);

    public void UpdateData(string androidId, string iosId, ProductType type)
    {
        _androidProductId = androidId;
        _iosProductId = iosId;
        _type = type;
        _productDefinition = null;
    }
}
