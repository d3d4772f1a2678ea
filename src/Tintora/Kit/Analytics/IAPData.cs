using QVKit.Rewards;

namespace QVKit.Analytics;

/// <summary>A sellable entry: its name, its price in US dollars (the purchase revenue), its store product and what it gives.</summary>
public sealed class IAPData
{
    public string Name { get; set; } = string.Empty;

    public float Price { get; set; }

    public IAPProduct IAPProduct { get; set; } = new();

    public GameReward[] Rewards { get; set; } = [];
}
