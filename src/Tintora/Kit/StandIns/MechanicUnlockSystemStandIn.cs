using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the mechanic unlock system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class MechanicUnlockSystemStandIn : ModuleStandIn, IPreInitializor
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>No unlock screen yet: calls back at once.</summary>
    public void TryShowMechanicUnlockScreen(Action callback)
    {
        Record(nameof(TryShowMechanicUnlockScreen));
        callback();
    }
}
