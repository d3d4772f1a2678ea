using QVKit.Rewards;

namespace QVKit.Market;

/// <summary>The shop screen as its data sees it: told of restored rewards and of completed levels.</summary>
public interface IMarketViewListener
{
    void OnRewardGiven(RewardType rewardType);

    void LevelComplete();
}
