/*
 * Names an amount of in-game currency; the public field names become JSON keys.
 */
namespace QVKit.Analytics;

public sealed class VirtualCurrency(string name, string type, double amount)
{
    public double virtualCurrencyAmount = amount;
    public string virtualCurrencyName = name;
    public string virtualCurrencyType = type;
}
