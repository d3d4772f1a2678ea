using QVKit.Analytics;

namespace QVKit.IAP;

/// <summary>The purchase life cycle: the purchase in process, if any.</summary>
public interface IIAPLifeCycle
{
    IAPData? IAPInProcessData { get; }

    void Initialize();
}
