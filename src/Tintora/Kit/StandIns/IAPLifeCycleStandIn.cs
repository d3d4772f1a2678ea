using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the iaplife cycle until it is built: records the calls it gets and does nothing else.</summary>
public sealed class IAPLifeCycleStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));
}
