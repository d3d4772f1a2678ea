using QVKit.Subscriptions;

namespace QVKit.Rewards;

/// <summary>Told the kind of every reward given, also of skipped and unhandled ones.</summary>
public interface IRewardState : IStateSubscription
{
    void OnRewardGiven(RewardType rewardType);
}
