using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the iapsystem until it is built: records the calls it gets and does nothing else.</summary>
public sealed class IAPSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));
}
