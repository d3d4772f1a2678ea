namespace QVKit.Analytics;

/// <summary>What a purchase or an economy exchange spent and received; field names are the wire keys.</summary>
public sealed class Transaction(string name, Product spent, Product received, string? productID = null, string? transactionID = null)
{
    public string name = name;
    public Product productReceived = received;
    public Product productSpent = spent;
    public string? transactionID = transactionID;
    public string? productID = productID;
}
