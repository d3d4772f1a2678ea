using QVKit.Localization;

namespace QVKit.Profile;

/// <summary>The profile's tuning; every value is set in the asset.</summary>
public sealed class ProfileConfigs
{
    public ProfileNameSystemConfig ProfileNameSystemConfig { get; set; } = new();

    public List<ProfileAssetSystemConfig> ProfileAssetSystemConfigs { get; set; } = [];

    /// <summary>The highest unlocked level (1-based) at which the profile opens.</summary>
    public int UnlockLevel { get; set; }

    /// <summary>Seconds the unlock popup waits on its dimmed overlay before its panel comes in.</summary>
    public float UnlockPopupDelay { get; set; }

    public bool IsProfileEnabled { get; set; }

    public bool CanForceShowPopup { get; set; }

    public bool ShowPanelBlurEffect { get; set; }

    public bool CanBlockInteractionOnProfileButtonAnimation { get; set; }
}

/// <summary>The rules of the player name.</summary>
public sealed class ProfileNameSystemConfig
{
    /// <summary>Coins a rename costs; 0 or less is free.</summary>
    public int NameChangeCost { get; set; }

    public int MaxNameLength { get; set; }

    public int MinNameLength { get; set; }

    public List<string> DefaultNames { get; set; } = [];

    /// <summary>Warnings wait for the save button instead of following every keystroke.</summary>
    public bool DisplayWarningOnButtonClick { get; set; }

    /// <summary>0 too short or blank, 1 invalid characters, 2 too long, 3 the current name, 4 a character the fonts lack.</summary>
    public TextData[] WarningTexts { get; set; } = [];
}

/// <summary>One category's items and rules.</summary>
public sealed class ProfileAssetSystemConfig
{
    public bool IsEnabled { get; set; }

    /// <summary>The item selected at a first start and whenever the profile is disabled.</summary>
    public int DefaultAssetId { get; set; }

    public ProfileAssetListConfig Assets { get; set; } = new();

    public ProfileAssetCategory Category { get; set; }

    /// <summary>The highest unlocked level (1-based) at which the category opens.</summary>
    public int UnlockLevel { get; set; }
}

/// <summary>Every item of a category, in authoring order.</summary>
public sealed class ProfileAssetListConfig
{
    public List<ProfileAsset> AssetEntries { get; set; } = [];
}
