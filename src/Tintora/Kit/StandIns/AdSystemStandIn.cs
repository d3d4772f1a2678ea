using QVKit.Ads;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>Stands in for the ads until they are built: no ads removed, a rewarded ad pays nothing.</summary>
public sealed class AdSystemStandIn : ModuleStandIn, IPreInitializor, IAdSystem
{
    public bool IsRemoveAdsPurchased => false;

    public void PreInitialize() => Record(nameof(PreInitialize));

    public GameReward GetRvReward() => new(RewardType.Coin, 0f);
}
