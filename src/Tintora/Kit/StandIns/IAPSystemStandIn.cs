using QVKit.IAP;
using QVKit.Analytics;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the store until it is built: records the calls it gets and holds the purchase records a test
/// scripts (none by default: missing, as on a fresh install).
/// </summary>
public sealed class IAPSystemStandIn : SystemStandIn<IIAPSystem>, IIAPSystem
{
    public IAPRecordList? IAPRecordList { get; set; }

    public void Initialize() => Record(nameof(Initialize));

    /// <summary>The settings' restore button: recorded, no store to ask yet.</summary>
    public void RestorePurchases() => Record(nameof(RestorePurchases));
}
