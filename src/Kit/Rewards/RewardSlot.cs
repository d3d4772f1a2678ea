namespace QVKit.Rewards;

/// <summary>Where a purchase pack shows a reward.</summary>
public enum RewardSlot
{
    MainReward = 0,
    Default = 1,
    Special = 2,
}
