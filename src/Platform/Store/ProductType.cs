namespace Platform.Store;

/// <summary>How the store treats a product: bought again and again, owned once, or renewed.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
