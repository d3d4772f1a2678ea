#if DEBUG
using System.Globalization;
using Engine.Timing;

namespace Tintora.Development;

/// <summary>
/// Development builds: TINTORA_DEV_CLOCK names the UTC time the game's clock starts at; it then runs on, with the wall
/// clock in a free run or 1/60 s a frame under <c>--script</c> (it follows the frame clock), and a script's
/// <c>advance</c> step moves it forward. A script run without the variable has one too, started at the real time.
/// </summary>
public sealed class DevelopmentClock : ITimeSource
{
    public const string Variable = "TINTORA_DEV_CLOCK";

    private readonly DateTime _start;
    private readonly DateTime _wallStart = SystemTimeSource.Instance.UtcNow;
    private TimeSpan _advanced;

    public DevelopmentClock(DateTime utcStart) => _start = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);

    /// <summary>Seconds run since the start when set (the frame clock under a script); the wall clock otherwise.</summary>
    public Func<double>? Elapsed { get; set; }

    public DateTime UtcNow => _start + (Elapsed is { } elapsed ? TimeSpan.FromSeconds(elapsed()) : SystemTimeSource.Instance.UtcNow - _wallStart) + _advanced;

    public DateTime Now => UtcNow.ToLocalTime();

    public long GetTimestamp() => SystemTimeSource.Instance.GetTimestamp();

    public long TimestampFrequency => SystemTimeSource.Instance.TimestampFrequency;

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds) => _advanced += TimeSpan.FromSeconds(seconds);

    /// <summary>The clock the variable asks for, null without it; a value that is no UTC time is refused with a message.</summary>
    public static DevelopmentClock? FromEnvironment(out string? problem)
    {
        problem = null;
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } text)
        {
            return null;
        }
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start))
        {
            problem = $"{Variable}: \"{text}\" is not a UTC time such as 2026-11-30T23:59:00Z.";
            return null;
        }
        return new DevelopmentClock(start);
    }
}
#endif
