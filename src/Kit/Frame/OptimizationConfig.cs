using Engine.Assets;
using QVKit.Optimization;

namespace QVKit.Frame;

/// <summary>The performance tiers' table (set in the asset) and the settings last looked up in it.</summary>
public sealed class OptimizationConfig
{
    [Serialized]
    private OptimizationConfigsData[] _performanceSettings = [];

    private PerformanceSettingsData? _currentSettings;

    public IReadOnlyList<OptimizationConfigsData> Table => _performanceSettings;

    /// <summary>The settings of the tier applied last; null before the first lookup.</summary>
    public PerformanceSettingsData? PerformanceSettings => _currentSettings;

    /// <summary>
    /// The first row for the platform and tier, else the table's first row, and keeps it as the current settings.
    /// An empty table gives the default settings, so a missing asset never stops the game.
    /// </summary>
    public PerformanceSettingsData GetSettings(PlatformType platform, DevicePerformaceType tier)
    {
        OptimizationConfigsData? row = null;
        foreach (var entry in _performanceSettings)
        {
            if (entry.Platform == platform && entry.PerformaceType == tier)
            {
                row = entry;
                break;
            }
        }
        row ??= _performanceSettings.Length > 0 ? _performanceSettings[0] : null;
        _currentSettings = row?.PerformanceSettingsData ?? new PerformanceSettingsData();
        return _currentSettings;
    }

    /// <summary>A table for tests and tools.</summary>
    public static OptimizationConfig With(params OptimizationConfigsData[] rows) => new() { _performanceSettings = rows };
}
