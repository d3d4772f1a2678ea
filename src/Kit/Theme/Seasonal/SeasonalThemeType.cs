namespace QVKit.Theme.Seasonal;

/// <summary>The seasonal themes; remote configuration names a theme by its value name, records store the number.</summary>
public enum SeasonalThemeType
{
    Default = 0,
    Christmas = 1,
    None = 2,
    Valentine = 3,
    Spring = 4,
    Easter = 5,
    MothersDay = 6,
    Ocean = 7,
    Musical = 8,
    Space = 9,
    SpookyNight = 10,
    CozyPicnic = 11,
}
