#if DEBUG
using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.Sample;

/// <summary>The sample join popup's parts.</summary>
public sealed class PoolPartyJoinViewRefs : BaseLiveOpsJoinViewRefs
{
}
#endif
