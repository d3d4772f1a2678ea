using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.PiggyBank;

/// <summary>The piggy claim screen's parts: the piggy's state machine besides the shared ones.</summary>
public sealed class PiggyBankClaimRewardsViewRefs : BaseLiveOpsClaimRewardsViewRefs
{
    public PiggyBankSystem? PiggyStateMachine { get; set; }
}
