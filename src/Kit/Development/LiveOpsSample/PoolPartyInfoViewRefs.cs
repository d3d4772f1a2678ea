#if DEBUG
using QVKit.LiveOps.Popups;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample info screen's parts.</summary>
public sealed class PoolPartyInfoViewRefs : BaseLiveOpsInfoViewRefs
{
}
#endif
