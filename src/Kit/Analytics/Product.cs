namespace QVKit.Analytics;

/// <summary>What a transaction spent or received: items and virtual currencies.</summary>
public sealed class Product
{
    public List<Item> items = [];
    public RealCurrency? realCurrency;
    public List<VirtualCurrency>? virtualCurrencies = [];

    public void AddItem(string name, string type, double amount) => items.Add(new Item(name, type, amount));

    public void AddVirtualCurrency(VirtualCurrency currency) => (virtualCurrencies ??= []).Add(currency);
}
