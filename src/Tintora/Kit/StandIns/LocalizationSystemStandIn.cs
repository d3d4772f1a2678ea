using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the localization system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class LocalizationSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));
}
