#if DEBUG
using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.Sample;

/// <summary>The sample claim screen's parts.</summary>
public sealed class PoolPartyClaimRewardsViewRefs : BaseLiveOpsClaimRewardsViewRefs
{
}
#endif
