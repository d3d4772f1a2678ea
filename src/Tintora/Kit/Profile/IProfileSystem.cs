namespace QVKit.Profile;

/// <summary>Player name and profiles; its operations come with the profile.</summary>
public interface IProfileSystem
{
    /// <summary>Claims a profile item and queues the profile's reward popup on the home screen.</summary>
    void ClaimProfileAsset(ProfileAssetCategory category, int itemId);

    /// <summary>The profile's popups for a home visit of that kind.</summary>
    Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType);

    /// <summary>The profile's home button actions for a home visit of that kind; each runs the popups queue when it ends.</summary>
    Queue<Action> GetButtonsActionQueue(QVKit.Frame.LoadHomeContextType contextType);
}
