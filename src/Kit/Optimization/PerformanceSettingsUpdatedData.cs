namespace QVKit.Optimization;

/// <summary>The tier in force after a performance-tier change.</summary>
public readonly record struct PerformanceSettingsUpdatedData(DevicePerformaceType DevicePerformaceType, PlatformType PlatformType);
