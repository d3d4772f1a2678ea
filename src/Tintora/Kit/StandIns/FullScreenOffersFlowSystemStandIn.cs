using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the full screen offers flow system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class FullScreenOffersFlowSystemStandIn : SystemStandIn, IPreInitializor
{
    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));
}
