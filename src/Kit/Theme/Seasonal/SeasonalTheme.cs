namespace QVKit.Theme.Seasonal;

/// <summary>One row of the seasonal month table: the theme a season starting in that month wears.</summary>
public sealed class SeasonalTheme
{
    public Month Month { get; set; }

    public SeasonalThemeData SeasonalThemeData { get; set; } = new();
}
