#if DEBUG
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample join popup's parts.</summary>
public sealed class PoolPartyJoinViewRefs : BaseLiveOpsJoinViewRefs
{
}
#endif
