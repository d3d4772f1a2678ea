namespace QVKit.Rewards;

/// <summary>
/// A reward: its kind, where it came from, an amount (minutes for lives, seconds for timed ad removal, a count for the
/// rest) and, for profile items, the item's id (0 for plain rewards). Shared by reference; purchase rewards derive
/// from it.
/// </summary>
public class GameReward
{
    public GameReward()
    {
    }

    public GameReward(RewardType rewardType, float amount)
    {
        RewardType = rewardType;
        Amount = amount;
    }

    public GameReward(RewardType rewardType, float amount, int itemId, GameItemSource gameItemSource)
        : this(rewardType, amount)
    {
        ItemId = itemId;
        GameItemSource = gameItemSource;
    }

    public GameReward(RewardType rewardType, float amount, GameItemSource gameItemSource)
        : this(rewardType, amount)
    {
        GameItemSource = gameItemSource;
    }

    public RewardType RewardType { get; set; }

    public GameItemSource GameItemSource { get; set; }

    public float Amount { get; set; }

    public int ItemId { get; set; }
}
