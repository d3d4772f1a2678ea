using QVKit.IAP;
using QVKit.Analytics;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the purchase life cycle until it is built: records the calls it gets and holds the purchase in
/// process that a test scripts (none by default).
/// </summary>
public sealed class IAPLifeCycleStandIn : SystemStandIn<IIAPLifeCycle>, IIAPLifeCycle
{
    public IAPData? IAPInProcessData { get; set; }

    public void Initialize() => Record(nameof(Initialize));
}
