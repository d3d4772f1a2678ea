namespace QVKit.Theme.Seasonal;

/// <summary>One seasonal theme.</summary>
public sealed class SeasonalThemeData
{
    public string Name { get; set; } = string.Empty;

    public SeasonalThemeMainProperties MainProperties { get; set; } = new();
}
