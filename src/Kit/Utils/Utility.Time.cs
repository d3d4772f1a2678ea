using System.Globalization;

namespace QVKit.Utils;

public static partial class Utility
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    private static readonly DateTime _epoch = DateTime.UnixEpoch;

    private static CultureInfo Digits => CultureInfo.InvariantCulture;

    /// <summary>Total minutes ":" seconds, two digits at least (1440:00 for a day).</summary>
    public static string ConvertToTimeFormat(int value) =>
        string.Create(Digits, $"{value / SecondsPerMinute:00}:{value % SecondsPerMinute:00}");

    /// <summary>Total hours ":" minutes ":" seconds, two digits at least.</summary>
    public static string ConvertToHoursFormat(int value) =>
        string.Create(Digits, $"{value / SecondsPerHour:00}:{MinutesOfHour(value):00}:{value % SecondsPerMinute:00}");

    /// <summary>Total hours "h " minutes "m" (25h 00m).</summary>
    public static string ConvertToHoursAndMinutesFormat(int value) =>
        string.Create(Digits, $"{value / SecondsPerHour:00}h {MinutesOfHour(value):00}m");

    /// <summary>Minutes of the hour "m " seconds "s"; whole hours are dropped (3661 s gives 01m 01s).</summary>
    public static string ConvertToMinutesAndSecondsFormat(int value) =>
        string.Create(Digits, $"{MinutesOfHour(value):00}m {value % SecondsPerMinute:00}s");

    /// <summary>Days "d " hours of the day "h", unpadded (1d 0h); minutes and seconds are dropped.</summary>
    public static string ConvertToDaysFormat(int value) =>
        string.Create(Digits, $"{value / SecondsPerDay}d {value / SecondsPerHour % 24}h");

    /// <summary>Seconds of the minute "s", two digits.</summary>
    public static string ConvertToSecondsFormat(int value) => string.Create(Digits, $"{value % SecondsPerMinute:00}s");

    /// <summary>The countdown text: days from 25 hours on, then hours, then minutes, then seconds alone.</summary>
    public static string GetTimeInDaysFormat(int value) => value switch
    {
        > 89999 => ConvertToDaysFormat(value),
        > 3599 => ConvertToHoursAndMinutesFormat(value),
        > 59 => ConvertToMinutesAndSecondsFormat(value),
        _ => ConvertToSecondsFormat(value),
    };

    /// <summary>
    /// The first two non-zero parts among days, hours, minutes and seconds in words ("1 day 1 min", "3 hrs", "59 secs");
    /// the rest is cut, not rounded. "0 sec" for nothing or a negative value.
    /// </summary>
    public static string ConvertToCompactTimeFormat(int value)
    {
        value = Math.Max(value, 0);
        Span<(int Amount, string Unit)> parts =
        [
            (value / SecondsPerDay, "day"),
            (value / SecondsPerHour % 24, "hr"),
            (MinutesOfHour(value), "min"),
            (value % SecondsPerMinute, "sec"),
        ];
        string? first = null;
        foreach (var (amount, unit) in parts)
        {
            if (amount < 1)
            {
                continue;
            }
            var text = string.Format(Digits, "{0} {1}{2}", amount, unit, amount == 1 ? string.Empty : "s");
            if (first is null)
            {
                first = text;
                continue;
            }
            return first + " " + text;
        }
        return first ?? "0 sec";
    }

    /// <summary>The UTC time <paramref name="unixTime"/> seconds after 1970-01-01 00:00:00 UTC.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The result is outside the representable dates.</exception>
    public static DateTime FromUnixTime(long unixTime) => _epoch.AddSeconds(unixTime);

    private static int MinutesOfHour(int value) => value / SecondsPerMinute % 60;
}
