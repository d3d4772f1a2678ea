namespace QVKit.Analytics;

/// <summary>An item of the publisher analytics' product record; field names are the wire keys.</summary>
public sealed class Item(string name, string type, double amount)
{
    public double itemAmount = amount;
    public string itemName = name;
    public string itemType = type;
}
