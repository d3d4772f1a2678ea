using System.Diagnostics;

namespace Engine.Timing;

public sealed class SystemTimeSource : ITimeSource
{
    public static readonly SystemTimeSource Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.UtcNow.ToLocalTime();

    public long GetTimestamp() => Stopwatch.GetTimestamp();

    public long TimestampFrequency => Stopwatch.Frequency;
}
