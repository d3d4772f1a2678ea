namespace QVKit.Theme.Seasonal;

/// <summary>One seasonal theme: its kind and the per-feature looks it gives.</summary>
public sealed class SeasonalThemeData
{
    public SeasonalThemeType ThemeType { get; set; }

    public string Name { get; set; } = string.Empty;

    public SeasonalThemeMainProperties MainProperties { get; set; } = new();

    /// <summary>Game-specific additions; none yet.</summary>
    public SeasonalThemeGameProperties GameProperties { get; set; } = new();
}
