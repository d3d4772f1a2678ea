using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the revive system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class ReviveSystemStandIn : ModuleStandIn, IPreInitializor
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
