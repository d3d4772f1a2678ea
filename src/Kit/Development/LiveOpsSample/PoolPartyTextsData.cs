#if DEBUG

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's texts.</summary>
public sealed class PoolPartyTextsData : BaseLiveOpsTextsData
{
}
#endif
