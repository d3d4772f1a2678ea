using System.Globalization;
using System.Text;
using Engine;

namespace QVKit.Utils;

/// <summary>
/// Epoch-second arithmetic and the countdown texts with rich-text markup. "Now" is the UTC time of the runtime's
/// time source; epoch times are whole seconds since 1970-01-01 00:00:00 UTC.
/// </summary>
public static class TimeUtility
{
    private const string DayPart = "{0}<size=80%>D</size> ";
    private const string HourPart = "{0}<size=80%>H</size> ";
    private const string MinutePart = "{0}<size=80%>M</size> ";
    private const string SecondPart = "{0}<size=80%>S</size>";

    private static readonly DateTime _epoch = DateTime.UnixEpoch;

    public static DateTime TimeUtcNow => Runtime.Current.TimeSource.UtcNow;

    public static long CurrentEpochTime() => ToEpoch(TimeUtcNow);

    /// <summary>Whole seconds from the epoch to the time, the fraction dropped; a local time is taken as local.</summary>
    public static long ToEpoch(DateTime dateTime)
    {
        var utc = dateTime.Kind == DateTimeKind.Local ? dateTime.ToUniversalTime() : dateTime;
        return (utc.Ticks - _epoch.Ticks) / TimeSpan.TicksPerSecond;
    }

    public static DateTime EpochToDateTime(long epochTime) => _epoch.AddSeconds(epochTime);

    /// <summary>The time passed since the epoch time.</summary>
    public static TimeSpan EpochToPassedTimeSpan(long epochTime) => TimeUtcNow - EpochToDateTime(epochTime);

    /// <summary>The time left until the epoch time.</summary>
    public static TimeSpan EpochToTimeSpan(long epochTime) => EpochToDateTime(epochTime) - TimeUtcNow;

    public static TimeSpan ToTimeSpan(long epochTime) => TimeSpan.FromSeconds(epochTime);

    public static TimeSpan RemainingTime(DateTime endTime) => AsUtc(endTime) - TimeUtcNow;

    public static TimeSpan RemainingTime(long endTime) => EpochToTimeSpan(endTime);

    /// <summary>True while the end time lies in the future; an end time equal to now has no time left.</summary>
    public static bool IsTimeLeft(DateTime endTime) => RemainingTime(endTime) > TimeSpan.Zero;

    public static bool IsTimeLeft(long endTime) => RemainingTime(endTime) > TimeSpan.Zero;

    /// <summary>The countdown text of the time left until <paramref name="time"/>.</summary>
    public static string ToString(DateTime time) => ToString(RemainingTime(time));

    /// <summary>Days, hours and minutes when above zero, and always the seconds ("1D 2H 5S" with markup).</summary>
    public static string ToString(TimeSpan timeSpan)
    {
        var text = new StringBuilder();
        AppendPart(text, DayPart, timeSpan.Days, timeSpan.Days > 0);
        AppendPart(text, HourPart, timeSpan.Hours, timeSpan.Hours > 0);
        AppendPart(text, MinutePart, timeSpan.Minutes, timeSpan.Minutes > 0);
        AppendPart(text, SecondPart, timeSpan.Seconds, show: true);
        return text.ToString().Trim();
    }

    /// <summary>Days and hours when above zero; minutes only under a day, seconds only under an hour.</summary>
    public static string ToShortString(TimeSpan timeSpan)
    {
        var text = new StringBuilder();
        AppendPart(text, DayPart, timeSpan.Days, timeSpan.Days > 0);
        AppendPart(text, HourPart, timeSpan.Hours, timeSpan.Hours > 0);
        AppendPart(text, MinutePart, timeSpan.Minutes, timeSpan.TotalDays < 1 && timeSpan.Minutes > 0);
        AppendPart(text, SecondPart, timeSpan.Seconds, timeSpan.TotalHours < 1);
        return text.ToString().Trim();
    }

    /// <summary>
    /// The coarsest unit that fits, rounded ("2 days", "1 day", "3 hrs", "1 hr", "5 mins") followed by
    /// <paramref name="appendString"/>; "now" under a minute. The unit is singular exactly when the number shown is 1.
    /// </summary>
    public static string ToMinimalString(TimeSpan timeSpan, string appendString)
    {
        if (timeSpan.TotalDays >= 1)
        {
            return Minimal(timeSpan.TotalDays, "day", appendString);
        }
        if (timeSpan.TotalHours >= 1)
        {
            return Minimal(timeSpan.TotalHours, "hr", appendString);
        }
        if (timeSpan.TotalMinutes >= 1)
        {
            return Minimal(timeSpan.TotalMinutes, "min", appendString);
        }
        return "now";
    }

    /// <summary>Every component above zero in words, singular for exactly 1 ("1 hr 1 sec"); the empty text for a zero span.</summary>
    public static string ToStandardFormat(TimeSpan timeSpan)
    {
        var text = new StringBuilder();
        AppendWords(text, timeSpan.Days, "day");
        AppendWords(text, timeSpan.Hours, "hr");
        AppendWords(text, timeSpan.Minutes, "min");
        AppendWords(text, timeSpan.Seconds, "sec");
        return text.ToString().Trim();
    }

    private static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;

    private static void AppendPart(StringBuilder text, string format, int amount, bool show)
    {
        if (show)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, format, amount);
        }
    }

    private static void AppendWords(StringBuilder text, int amount, string unit)
    {
        if (amount > 0)
        {
            text.Append(amount.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(unit)
                .Append(amount == 1 ? " " : "s ");
        }
    }

    private static string Minimal(double amount, string unit, string appendString)
    {
        var shown = amount.ToString("###", CultureInfo.InvariantCulture);
        return shown + " " + unit + (shown == "1" ? string.Empty : "s") + appendString;
    }
}
