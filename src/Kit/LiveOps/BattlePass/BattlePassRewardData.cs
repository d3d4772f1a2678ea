using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass;

/// <summary>One reward slot of a tier: its track, the reward (kind None = an empty slot) and whether it is special.</summary>
public sealed class BattlePassRewardData
{
    public RewardAccessType RewardAccessType { get; set; }

    public GameReward RewardData { get; set; } = new();

    /// <summary>Claimed one by one on the pass's screen; never paid at the season's end.</summary>
    public bool IsSpecialReward { get; set; }

    public bool HasReward => RewardData.RewardType != RewardType.None;
}
