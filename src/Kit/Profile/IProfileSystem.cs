using QVKit.Frame;
using QVKit.PopupsQueue;
using QVKit.Rewards;

namespace QVKit.Profile;

/// <summary>The player's local profile as other features use it: the name, the visuals, rewards and home steps.</summary>
public interface IProfileSystem
{
    string Username { get; }

    /// <summary>One configured item of each category drawn at random, as a simulated rival shows.</summary>
    ProfileVisualData GetRandomProfile();

    /// <summary>The player's selected items.</summary>
    ProfileVisualData GetUserProfile();

    ProfileVisualData GetRandomProfileFromAtlas();

    /// <summary>As <see cref="GetRandomProfileFromAtlas()"/>, drawn from <paramref name="random"/>: a generator seeded alike gives the same rivals.</summary>
    ProfileVisualData GetRandomProfileFromAtlas(Random random);

    ProfileVisualData GetUserProfileFromAtlas();

    /// <summary>The avatar and frame of those ids; no badge.</summary>
    ProfileVisualData GetProfileByIds(int avatarId, int frameId);

    /// <summary>The profile's home button actions for a home visit of that kind; each runs the popups queue when it ends.</summary>
    Queue<Action> GetButtonsActionQueue(LoadHomeContextType contextType);

    /// <summary>The profile's popups for a home visit of that kind.</summary>
    Queue<PopupEntry> GetPopups(LoadHomeContextType contextType);

    /// <summary>Claims a profile item and queues its fly animation for the next home-screen button pass.</summary>
    void ClaimProfileAsset(ProfileAssetCategory category, int itemId);

    /// <summary>The live events' profile rewards: claimed ones are owned, the others listed locked.</summary>
    void InitializeLiveOpsDependentAssets(GameRewardState[] rewards);

    /// <summary>As <see cref="InitializeLiveOpsDependentAssets"/> after forgetting the items listed before.</summary>
    void ReInitializeLiveOpsDependencies(GameRewardState[] rewards);

    string GetUnlockSourceDisplayName(ProfileAssetUnlockSource source);
}
