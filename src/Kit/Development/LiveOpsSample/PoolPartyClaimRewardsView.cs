#if DEBUG
using QVKit.Rewards;
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The round's coins: claiming pays them and opens the next round.</summary>
public sealed class PoolPartyClaimRewardsView : BaseLiveOpsClaimRewardsView<PoolPartyClaimRewardsViewRefs>
{
    protected override BaseLiveOpsSystem LiveOpsSystem =>
        PoolPartySystem.Registered ?? throw new InvalidOperationException("[PoolParty] The sample event is not registered.");

    protected override RewardSourceType SourceType => RewardSourceType.pool_party;

    protected override void OnRewardsClaimed() => LiveOpsSystem.RewardClaimed();

    protected override void OnCloseView()
    {
    }
}
#endif
