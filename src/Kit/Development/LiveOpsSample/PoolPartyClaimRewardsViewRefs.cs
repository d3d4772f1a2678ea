#if DEBUG
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample claim screen's parts.</summary>
public sealed class PoolPartyClaimRewardsViewRefs : BaseLiveOpsClaimRewardsViewRefs
{
}
#endif
