using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the haptic system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class HapticSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));
}
