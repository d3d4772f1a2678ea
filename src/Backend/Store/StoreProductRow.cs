namespace Backend.Store;

/// <summary>One product of the listing: identifier, type (Consumable, NonConsumable, Subscription), title, price as decimal text and ISO currency.</summary>
internal sealed record StoreProductRow(string Id, string Type, string Title, string Price, string Currency)
{
    public bool IsConsumable => Type == "Consumable";
}
