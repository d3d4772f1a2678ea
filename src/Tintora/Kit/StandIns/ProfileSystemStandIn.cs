using QVKit;
using QVKit.Profile;

namespace QVKit.StandIns;

/// <summary>Stands in for the profile system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class ProfileSystemStandIn : ModuleStandIn<IProfileSystem>, IPreInitializor, IProfileSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    public void ClaimProfileAsset(ProfileAssetCategory category, int itemId) => Record(nameof(ClaimProfileAsset), category, itemId);

    /// <summary>No profile popups yet.</summary>
    public Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetPopups), contextType);
        return new Queue<QVKit.PopupsQueue.PopupEntry>();
    }

    /// <summary>No profile button actions yet.</summary>
    public Queue<Action> GetButtonsActionQueue(QVKit.Frame.LoadHomeContextType contextType)
    {
        Record(nameof(GetButtonsActionQueue), contextType);
        return new Queue<Action>();
    }
}
