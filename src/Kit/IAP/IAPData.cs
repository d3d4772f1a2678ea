using Engine.Assets;
using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>
/// A sellable catalogue entry: how it is paid, its name (a card's title, and the rewarded-ad placement of an
/// <see cref="BuyingType.RV"/> entry), its price in US dollars (the purchase revenue; the price shown comes from the
/// store), its store product and what it gives, in grant order.
/// </summary>
public sealed class IAPData
{
    [Serialized]
    private BuyingType _buyingType;

    [Serialized]
    private string _name = string.Empty;

    [Serialized]
    private float _price;

    [Serialized]
    private IAPProduct _iAPProduct = new();

    [Serialized]
    private IAPGameReward[] _rewards = [];

    public IAPData()
    {
    }

    public IAPData(BuyingType buyingType, string name, float price, IAPProduct product, params IAPGameReward[] rewards)
    {
        _buyingType = buyingType;
        _name = name;
        _price = price;
        _iAPProduct = product;
        _rewards = rewards;
    }

    public BuyingType BuyingType => _buyingType;

    public string Name => _name;

    public float Price => _price;

    public IAPProduct IAPProduct => _iAPProduct;

    public IAPGameReward[] Rewards => _rewards;

    public bool IsInapp() => _buyingType == BuyingType.Inapp;

    /// <summary>Replaces what the entry gives, in memory only (remote offers, the piggy-bank card).</summary>
    public void SetRewards(IAPGameReward[] rewards) => _rewards = rewards ?? [];
}
