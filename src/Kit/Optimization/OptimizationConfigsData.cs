namespace QVKit.Optimization;

/// <summary>One row of the tier table: the settings a platform uses for a tier.</summary>
public sealed class OptimizationConfigsData
{
    public PlatformType Platform { get; set; } = PlatformType.ANDROID;

    public DevicePerformaceType PerformaceType { get; set; }

    public PerformanceSettingsData? PerformanceSettingsData { get; set; }
}
