using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the sound system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class SoundSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));
}
