using QVKit;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>Stands in for the reward system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class RewardSystemStandIn : SystemStandIn, IRewardSystem
{
    public void Initialize() => Record(nameof(Initialize));
}
