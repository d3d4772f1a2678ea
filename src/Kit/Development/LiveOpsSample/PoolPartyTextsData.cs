#if DEBUG

namespace QVKit.LiveOps.Sample;

/// <summary>The sample event's texts.</summary>
public sealed class PoolPartyTextsData : BaseLiveOpsTextsData
{
}
#endif
