using QVKit.RemoteConfig;

namespace QVKit.Theme.Seasonal;

/// <summary>The "SeasonalTheme_System" payload: the two switches, and a theme for the season of a given start.</summary>
public sealed class SeaosnalThemeRemoteData : BaseRemoteData
{
    public bool IsSeasonalThemeEnabled { get; set; }

    /// <summary>A <see cref="SeasonalThemeType"/> name, any letter case.</summary>
    public string SeasonalThemeType { get; set; } = string.Empty;

    public bool IsBasePopUpSeasonalThemeEnabled { get; set; }

    /// <summary>Unix seconds of the season the theme is meant for; below 1 means no theme is named.</summary>
    public long SeasonStartEpochTime { get; set; }

    /// <summary>Carried by the payload, read by nothing.</summary>
    public int Duration { get; set; }
}
