using Engine;
using Engine.UI;
using Engine.UI.Icons;
using Newtonsoft.Json;
using QVKit.RemoteConfig;

namespace QVKit.Profile;

/// <summary>What a profile item looks like: its identity in its category, the icon it draws and its tint.</summary>
public sealed class ProfileAssetVisual
{
    /// <summary>No item: id 0, no icon, a clear colour (the badge of a rival's profile).</summary>
    public static ProfileAssetVisual Empty => new() { Color = Color.Clear };

    public int Id { get; set; }

    /// <summary>The key of the item's icon in the icon registry; empty for none.</summary>
    public string Icon { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>The sprite of <see cref="Icon"/>, or null when it names no registered icon.</summary>
    [JsonIgnore]
    public Sprite? Sprite
    {
        get
        {
            ProfileArt.Register();
            return Icon.Length > 0 && IconRegistry.IsRegistered(Icon) ? Sprite.FromIcon(Icon) : null;
        }
    }
}

/// <summary>One configured profile item; its identity is <c>Visual.Id</c>.</summary>
public sealed class ProfileAsset
{
    private ProfileAssetVisual? _visualFromAtlas;

    /// <summary>The item as the button, the preview, the fly animation and rewards show it.</summary>
    public ProfileAssetVisual Visual { get; set; } = new();

    /// <summary>The item as the item grids and the live events' crowds show it; the plain visual unless authored apart.</summary>
    public ProfileAssetVisual VisualFromAtlas
    {
        get => _visualFromAtlas ?? Visual;
        set => _visualFromAtlas = value;
    }

    public int UnlockLevel { get; set; }

    public ProfileAssetUnlockSource UnlockSource { get; set; }

    public int Id => Visual.Id;

    public bool IsFromLevelProgression => UnlockSource == ProfileAssetUnlockSource.LevelProgression;

    /// <summary>Items of these sources unlock by the player's level; the others are claimed.</summary>
    public bool UnlocksByLevel => UnlockSource is ProfileAssetUnlockSource.Default or ProfileAssetUnlockSource.LevelProgression;
}

/// <summary>The selected item of each category.</summary>
public sealed record ProfileSelectionData(ProfileAsset SelectedSticker, ProfileAsset SelectedFrame, ProfileAsset SelectedBadge);

/// <summary>What other features show of a player or a simulated rival.</summary>
public sealed record ProfileVisualData(ProfileAssetVisual Avatar, ProfileAssetVisual Frame, ProfileAssetVisual Badge);

/// <summary>A newly unlocked item waiting for the home screen's fly animation.</summary>
public sealed record ProfileAssetReward(ProfileAssetCategory Category, ProfileAssetVisual Visual);

/// <summary>The "Profile_System" payload.</summary>
public sealed class ProfileRemoteData : BaseRemoteData
{
    public int UnlockingLevel { get; set; }

    public float NameChangeCost { get; set; }

    public bool CanForceShowPopup { get; set; }
}
