using QVKit;
using QVKit.Community;

namespace QVKit.StandIns;

/// <summary>Stands in for the community system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class CommunitySystemStandIn : SystemStandIn<ICommunitySystem>, IPreInitializor, ICommunitySystem
{
    public void Initialize() => Record(nameof(Initialize));

    public void PreInitialize() => Record(nameof(PreInitialize));

    /// <summary>No follow-us popup yet.</summary>
    public Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetPopups), contextType);
        return new Queue<QVKit.PopupsQueue.PopupEntry>();
    }
}
