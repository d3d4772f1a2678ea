namespace QVKit.Rewards;

/// <summary>A reward of a purchase pack, with the slot the pack shows it in.</summary>
public class IAPGameReward : GameReward
{
    public IAPGameReward()
    {
    }

    public IAPGameReward(RewardType rewardType, float amount, int itemId, GameItemSource gameItemSource, RewardSlot rewardSlot)
        : base(rewardType, amount, itemId, gameItemSource)
    {
        RewardSlot = rewardSlot;
    }

    public RewardSlot RewardSlot { get; set; }
}
