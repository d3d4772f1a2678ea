using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the streak system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class StreakSystemStandIn : ModuleStandIn, IPreInitializor
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
