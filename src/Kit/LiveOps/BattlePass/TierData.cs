using Engine.Assets;

namespace QVKit.LiveOps.BattlePass;

/// <summary>A tier of a season: the cumulative points that reach it and its free and premium rewards.</summary>
public sealed class TierData
{
    [Serialized]
    private int _id;

    /// <summary>Cumulative points at which the tier is reached.</summary>
    public int Target { get; set; }

    public BattlePassRewardData FreeReward { get; set; } = new();

    public BattlePassRewardData PremiumReward { get; set; } = new() { RewardAccessType = RewardAccessType.Premium };

    /// <summary>The tier's index in its season (0 is the starting tier).</summary>
    public int ID => _id;

    public void Initialize(int id) => _id = id;
}
