namespace QVKit.Profile;

/// <summary>Player name and profiles; its operations come with the profile.</summary>
public interface IProfileSystem
{
    /// <summary>Claims a profile item and queues the profile's reward popup on the home screen.</summary>
    void ClaimProfileAsset(ProfileAssetCategory category, int itemId);
}
