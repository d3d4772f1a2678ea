/*
 * Pairs a reward's optional name with its products; the public field names become JSON keys when a
 * reward is reported.
 */
namespace QVKit.Analytics;

public sealed class Reward
{
    public string? rewardName;
    public Product rewardProducts;

    public Reward(string name, string type, int amount)
    {
        rewardName = name;
        rewardProducts = new Product();
        rewardProducts.AddItem(name, type, amount);
    }

    /// <summary>
    /// Leaves rewardName null; a caller that has a name sets it afterwards.
    /// </summary>
    public Reward(Product product) => rewardProducts = product;
}
