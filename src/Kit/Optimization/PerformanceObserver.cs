namespace QVKit.Optimization;

/// <summary>Who asks for a performance-tier change.</summary>
public enum PerformanceObserver
{
    Initial = 0,
    DeviceCondition = 1,
    FPSMonitor = 2,
}
