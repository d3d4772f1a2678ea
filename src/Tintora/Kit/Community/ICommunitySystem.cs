namespace QVKit.Community;

/// <summary>Community links; its operations come with the community screen.</summary>
public interface ICommunitySystem
{
    void Initialize();

    /// <summary>The community popups for a home visit of that kind.</summary>
    Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType);
}
