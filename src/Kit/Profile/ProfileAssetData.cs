namespace QVKit.Profile;

/// <summary>The owned state of one item.</summary>
public sealed class ProfileAssetData
{
    public int Id { get; set; }

    public bool IsUnlocked { get; set; }

    public bool IsNew { get; set; }
}

/// <summary>A category's persisted state: the selection and the items in display order.</summary>
public sealed class ProfileAssetCategoryData
{
    public int SelectedItemId { get; set; }

    public List<ProfileAssetData> Items { get; set; } = [];
}

/// <summary>One item as the edit view lists it.</summary>
public sealed record ProfileAssetPanelEntry(int Id, bool IsUnlocked, bool IsNewlyUnlocked, bool IsVisible, int UnlockLevel,
    ProfileAssetUnlockSource UnlockSource, ProfileAssetVisual Visual);

/// <summary>A category as the edit view lists it.</summary>
public sealed record ProfileAssetPanelData(bool IsUnlocked, int UnlockingLevel, IReadOnlyList<ProfileAssetPanelEntry> Entries);
