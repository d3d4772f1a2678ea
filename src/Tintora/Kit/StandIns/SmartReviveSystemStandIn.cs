using QVKit;
using Tintora.SmartRevive;

namespace QVKit.StandIns;

/// <summary>Stands in for the smart revive system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class SmartReviveSystemStandIn : SystemStandIn, IPreInitializor, ISmartRevive
{
    public void PreInitialize() => Record(nameof(PreInitialize));
}
