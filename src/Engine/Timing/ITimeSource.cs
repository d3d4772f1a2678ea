namespace Engine.Timing;

/// <summary>Wall-clock and monotonic time. Game code reads time only through this or the frame clock.</summary>
public interface ITimeSource
{
    DateTime UtcNow { get; }

    /// <summary>Local wall time of the player's machine.</summary>
    DateTime Now { get; }

    /// <summary>A monotonic high-resolution timestamp, in ticks of <see cref="TimestampFrequency"/>.</summary>
    long GetTimestamp();

    long TimestampFrequency { get; }
}
