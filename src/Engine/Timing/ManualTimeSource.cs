/*
 * Keeps a settable UTC time and a separate tick counter that Advance moves by the same span.
 * Assigning UtcNow or LocalOffset shifts wall time alone and leaves the timestamp where it was.
 */
namespace Engine.Timing;

/// <summary>A clock that moves only when told to: wall time and the monotonic timestamp advance together.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    /// <summary>
    /// Matches TimeSpan.TicksPerSecond, so Advance can add span.Ticks unscaled.
    /// </summary>
    public const long Frequency = 10_000_000;

    private long _timestamp;

    public ManualTimeSource(DateTime? utcStart = null, TimeSpan? localOffset = null)
    {
        // SpecifyKind relabels without converting, so a local start time keeps its clock reading.
        UtcNow = DateTime.SpecifyKind(utcStart ?? new DateTime(2026, 1, 1, 12, 0, 0), DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }

    public TimeSpan LocalOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public long TimestampFrequency => Frequency;

    public long GetTimestamp() => _timestamp;

    public void Advance(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(span), "A monotonic clock cannot go back.");
        }
        UtcNow += span;
        _timestamp += span.Ticks;
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
