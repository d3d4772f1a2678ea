#if DEBUG
using QVKit.LiveOps.Popups;

namespace QVKit.LiveOps.Sample;

/// <summary>The sample info screen's parts.</summary>
public sealed class PoolPartyInfoViewRefs : BaseLiveOpsInfoViewRefs
{
}
#endif
