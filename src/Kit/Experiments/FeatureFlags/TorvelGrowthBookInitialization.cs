using Engine;

namespace QVKit.Experiments.FeatureFlags;

/// <summary>
/// The feature-flag package's start-up module: finds its settings asset and, when enabled, starts the one fetch of
/// the launch without waiting for it.
/// </summary>
public static class TorvelGrowthBookInitialization
{
    public const string Name = "GrowthBook";
    public const int Priority = 1;

    /// <summary>Where the settings asset loads from.</summary>
    public const string SettingsPath = "Assets/Publisher/TorvelGrowthBookSettings";

    private static readonly RuntimeLocal<TorvelGrowthBookSettings?> _settings = new();

    /// <summary>The settings in use; replaced through <see cref="ApplySettings"/>.</summary>
    public static TorvelGrowthBookSettings? GetSettings() => _settings.Value;

    public static void ApplySettings(TorvelGrowthBookSettings? settings) => _settings.Value = settings;

    /// <summary>The settings, loaded from the resources on first use; null when there is no asset.</summary>
    public static TorvelGrowthBookSettings? FindSettings() =>
        _settings.Value ??= Runtime.HasCurrent ? Runtime.Current.Resources.Load<TorvelGrowthBookSettings>(SettingsPath) : null;

    /// <summary>Boot: starts the fetch when the settings enable it. Main thread.</summary>
    public static void Initialize()
    {
        if (FindSettings() is { EnableInitialization: true })
        {
            FeatureFlagController.FetchFeatureFlags();
        }
    }

    /// <summary>Forgets the settings; for a new launch in the same process (tests).</summary>
    public static void Reset() => _settings.Value = null;
}
