using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The wall clock: the one place that reads it; everything else takes an <see cref="ITimeSource"/>.</summary>
public sealed class SystemTimeSource : ITimeSource
{
#pragma warning disable RS0030 // This is the time source the ban points everyone else to.
    public static readonly SystemTimeSource Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.UtcNow.ToLocalTime();
#pragma warning restore RS0030

    public long GetTimestamp() => Stopwatch.GetTimestamp();

    public long TimestampFrequency => Stopwatch.Frequency;
}
