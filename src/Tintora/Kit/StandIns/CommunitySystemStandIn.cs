using QVKit;
using QVKit.Community;

namespace QVKit.StandIns;

/// <summary>Stands in for the community system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class CommunitySystemStandIn : SystemStandIn, IPreInitializor, ICommunitySystem
{
    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));
}
