namespace Tintora.SmartRevive;

/// <summary>The monotonic clock the checker's deadlines are counted on.</summary>
public sealed class StuckTimestamps(Func<long> now, long ticksPerSecond)
{
    public static StuckTimestamps Stopwatch { get; } = new(System.Diagnostics.Stopwatch.GetTimestamp, System.Diagnostics.Stopwatch.Frequency);

    public Func<long> Now { get; } = now ?? throw new ArgumentNullException(nameof(now));

    public long TicksPerSecond { get; } = ticksPerSecond;

    /// <summary>The ticks in <paramref name="seconds"/>, in single precision and truncated.</summary>
    public long Ticks(float seconds) => (long)(seconds * (float)TicksPerSecond);
}
