namespace QVKit.Rewards;

/// <summary>Reward granting: routes each reward kind to the system that owns it and tells its listeners. Main thread.</summary>
public interface IRewardSystem
{
    /// <summary>Empties its listener set, takes its references and builds its reward-view table.</summary>
    void Initialize();

    /// <summary>Applies each reward in order.</summary>
    void GiveRewards(GameReward[] rewards, RewardSourceType source);

    /// <summary>Applies one reward; a source other than none is reported as an item collected there.</summary>
    void GiveReward(GameReward reward, RewardSourceType source);

    /// <summary>The catalogue entry of a kind; a kind without one fails naming it.</summary>
    RewardViewDataObject GetRewardData(RewardType rewardType);

    RewardViewDataObject[] GetRewardsData();

    void ResetMaxLives();

    /// <summary>True only for the no-ads kinds while permanent no-ads has not been bought.</summary>
    bool IsRewardAvailable(GameReward reward);

    void Subscribe(IRewardState listener);

    void UnSubscribe(IRewardState listener);
}
