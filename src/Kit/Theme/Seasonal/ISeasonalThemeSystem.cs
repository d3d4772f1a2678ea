using QVKit.Frame;

namespace QVKit.Theme.Seasonal;

/// <summary>The seasonal themes: the one in force and its listeners.</summary>
public interface ISeasonalThemeSystem : IPreInitializor, ISeasonalThemeSource
{
    /// <summary>The seasonal theme in force.</summary>
    SeasonalThemeType CurrentTheme { get; }

    void Initialize();
}
