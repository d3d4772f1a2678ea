namespace QVKit.LiveOps.BattlePass;

/// <summary>The claims of one tier; stored as a JSON array in tier order.</summary>
public sealed class TierState
{
    public TierState()
    {
    }

    public TierState(bool free, bool premium)
    {
        FreeRewardClaimState = free;
        PremiumRewardClaimState = premium;
    }

    public bool FreeRewardClaimState { get; set; }

    public bool PremiumRewardClaimState { get; set; }
}
