using QVKit.Localization;

namespace QVKit.LevelReplay;

/// <summary>The replay popup's line about the stars: entry 0 below three stars, entry 1 for three or more.</summary>
public sealed class PreLevelProgressionPopupTextConfigs
{
    public TextData[] StarsDescriptions { get; set; } =
    [
        new() { Key = LocalizedTextKeys.PreLevelProgressionPopUp_3StarsDescription, Text = "Get 3 stars on this level!" },
        new() { Key = LocalizedTextKeys.PreLevelProgressionPopUp_LessStarsDescription, Text = "Beat your best score!" },
    ];
}
