using QVKit;
using QVKit.Market;

namespace QVKit.StandIns;

/// <summary>Stands in for the market system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class MarketSystemStandIn : ModuleStandIn<IMarketSystem>, IPreInitializor, IMarketSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
