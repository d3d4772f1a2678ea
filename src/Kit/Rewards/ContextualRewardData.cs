namespace QVKit.Rewards;

/// <summary>A reward's icon tiers for one screen family, in order.</summary>
public sealed class ContextualRewardData
{
    public RewardContext Context { get; set; }

    public List<RewardTier> Tiers { get; set; } = [];
}
