/*
 * Each read asks the registry again and nothing is cached, so a caller gets null before
 * installation and the current system afterwards.
 */
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.Typography;

namespace QVKit.UICommon;

/// <summary>The systems the widgets follow, from the registry; null where no registry is installed.</summary>
internal static class KitServices
{
    public static ThemeSystem? Theme => Configs.IsInstalled ? Configs.SystemConfigs.ThemeSystem : null;

    public static LocalizationSystem? Localization => Configs.IsInstalled ? Configs.SystemConfigs.LocalizationSystem : null;

    public static ITypographyManager? Typography => Configs.IsInstalled ? Configs.SystemConfigs.TypographyManager : null;

    /// <summary>
    /// Null has a second cause here: an installed seasonal system that does not implement
    /// ISeasonalThemeSource fails the cast quietly.
    /// </summary>
    public static ISeasonalThemeSource? Seasonal => Configs.IsInstalled ? Configs.SystemConfigs.SeasonalThemeSystem as ISeasonalThemeSource : null;
}
