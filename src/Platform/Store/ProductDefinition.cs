namespace Platform.Store;

/// <summary>A product as the game declares it to the store: its identifier, the store's own identifier and its type.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductType Type)
{
    public ProductDefinition(string id, ProductType type)
        : this(id, id, type)
    {
    }
}
