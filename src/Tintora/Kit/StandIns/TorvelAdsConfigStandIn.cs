using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the torvel ads config until it is built: records the calls it gets and does nothing else.</summary>
public sealed class TorvelAdsConfigStandIn : SystemStandIn, IPreInitializor
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
