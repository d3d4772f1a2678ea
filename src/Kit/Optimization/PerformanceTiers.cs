namespace QVKit.Optimization;

/// <summary>The tiering rules on their own: what the hardware allows at start and what a measured frame rate suggests.</summary>
public static class PerformanceTiers
{
    /// <summary>
    /// The tier the hardware allows: <c>High</c> only when every figure is at the top, <c>Low</c> when any figure is
    /// weak, otherwise <c>Medium</c>. Memory figures in MB, the clock in MHz.
    /// </summary>
    public static DevicePerformaceType Initial(int cores, int systemMemoryMB, int graphicsMemoryMB, int shaderLevel, int frequencyMHz, int apiLevel)
    {
        if (cores >= 8 && graphicsMemoryMB >= 10000 && systemMemoryMB >= 10000 && shaderLevel >= 50 && apiLevel >= 35 && frequencyMHz >= 3000)
        {
            return DevicePerformaceType.High;
        }
        if (cores < 6 || graphicsMemoryMB < 7000 || systemMemoryMB < 7000 || shaderLevel < 30 || apiLevel < 33 || frequencyMHz < 2000)
        {
            return DevicePerformaceType.Low;
        }
        return DevicePerformaceType.Medium;
    }

    /// <summary>
    /// The tier an average frame rate suggests with <paramref name="current"/> in force. <c>High</c> means no limit
    /// from the frame rate: the ceiling and the device's condition decide. A rate in a band steps one tier down from
    /// the tier it was measured in, and a step lower than that frees it again.
    /// </summary>
    public static DevicePerformaceType ForFrameRate(int fps, DevicePerformaceType current) => fps switch
    {
        >= 54 => DevicePerformaceType.High,
        >= 28 => current == DevicePerformaceType.High ? DevicePerformaceType.Medium : DevicePerformaceType.High,
        >= 20 => current is DevicePerformaceType.Medium or DevicePerformaceType.High ? DevicePerformaceType.Low : DevicePerformaceType.High,
        _ => current == DevicePerformaceType.VeryLow ? DevicePerformaceType.High : DevicePerformaceType.VeryLow,
    };

    public static DevicePerformaceType Lower(DevicePerformaceType a, DevicePerformaceType b) => a <= b ? a : b;
}
