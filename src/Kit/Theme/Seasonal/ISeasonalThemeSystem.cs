using QVKit.Frame;

namespace QVKit.Theme.Seasonal;

/// <summary>The seasonal themes: the season in force, its theme and its listeners.</summary>
public interface ISeasonalThemeSystem : IPreInitializor, ISeasonalThemeSource
{
    /// <summary>The seasonal theme in force: the season's (or the remote one) while theming is on, else the default.</summary>
    SeasonalThemeType CurrentTheme { get; }

    bool IsSeasonalThemeEnabled { get; }

    /// <summary>The first theme of the month table of that kind, else the default theme's data.</summary>
    SeasonalThemeData GetThemeProperty(SeasonalThemeType type);

    /// <summary>The current season's start, computed from now.</summary>
    DateTime GetStartTime();

    /// <summary>The end of the season that starts at <paramref name="start"/>.</summary>
    DateTime GetEndTime(DateTime start);

    void Initialize();

    /// <summary>Starts the new season now when the running one has ended.</summary>
    void RefreshSeason();
}
