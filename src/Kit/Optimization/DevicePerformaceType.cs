namespace QVKit.Optimization;

/// <summary>A device's performance tier; a higher value is a better tier.</summary>
public enum DevicePerformaceType
{
    Unknown = 0,
    VeryLow = 1,
    Low = 2,
    Medium = 3,
    High = 4,
}
