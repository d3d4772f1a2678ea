namespace QVKit.Theme.Seasonal;

/// <summary>The game's own additions to a seasonal theme; empty until a game screen follows the season.</summary>
public sealed class SeasonalThemeGameProperties
{
}
