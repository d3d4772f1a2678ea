using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the pre level powerups system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class PreLevelPowerupsSystemStandIn : ModuleStandIn, IPreInitializor
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
