/*
 * Pins the texts Utility makes from a number of seconds, and its conversion of Unix times. One
 * theory compares six fixed digit formats, one follows the countdown as it changes format with
 * length, and one covers the compact texts in words. The inputs sit on both sides of the minute,
 * hour and day limits, where a wrong carry or comparison shows first.
 */
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

public sealed class UtilityTimeFormatTests
{
    /// <summary>
    /// 90000 seconds is one day and one hour, and also the point where the countdown changes to
    /// days.
    /// </summary>
    private const int Hours25 = 25 * 3600;
    private const int Days2 = 2 * 86400;

    /// <summary>
    /// The largest unit of a format does not wrap: 3661 seconds is "61:01" in minutes and 86400 is
    /// "24:00:00" in hours. The minutes-and-seconds and seconds formats do drop the larger units,
    /// so 3600 gives "00m 00s" and "00s".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00:00:00", "00h 00m", "00m 00s", "0d 0h", "00s")]
    [InlineData(1, "00:01", "00:00:01", "00h 00m", "00m 01s", "0d 0h", "01s")]
    [InlineData(59, "00:59", "00:00:59", "00h 00m", "00m 59s", "0d 0h", "59s")]
    [InlineData(60, "01:00", "00:01:00", "00h 01m", "01m 00s", "0d 0h", "00s")]
    [InlineData(61, "01:01", "00:01:01", "00h 01m", "01m 01s", "0d 0h", "01s")]
    [InlineData(3599, "59:59", "00:59:59", "00h 59m", "59m 59s", "0d 0h", "59s")]
    [InlineData(3600, "60:00", "01:00:00", "01h 00m", "00m 00s", "0d 1h", "00s")]
    [InlineData(3661, "61:01", "01:01:01", "01h 01m", "01m 01s", "0d 1h", "01s")]
    [InlineData(86400, "1440:00", "24:00:00", "24h 00m", "00m 00s", "1d 0h", "00s")]
    [InlineData(89999, "1499:59", "24:59:59", "24h 59m", "59m 59s", "1d 0h", "59s")]
    [InlineData(Hours25, "1500:00", "25:00:00", "25h 00m", "00m 00s", "1d 1h", "00s")]
    [InlineData(Days2, "2880:00", "48:00:00", "48h 00m", "00m 00s", "2d 0h", "00s")]
    public void Digit_formats_follow_the_table(int seconds, string time, string hours, string hoursAndMinutes,
        string minutesAndSeconds, string days, string secondsOnly)
    {
        Assert.Equal(time, Utility.ConvertToTimeFormat(seconds));
        Assert.Equal(hours, Utility.ConvertToHoursFormat(seconds));
        Assert.Equal(hoursAndMinutes, Utility.ConvertToHoursAndMinutesFormat(seconds));
        Assert.Equal(minutesAndSeconds, Utility.ConvertToMinutesAndSecondsFormat(seconds));
        Assert.Equal(days, Utility.ConvertToDaysFormat(seconds));
        Assert.Equal(secondsOnly, Utility.ConvertToSecondsFormat(seconds));
    }

    /// <summary>
    /// Below 60 the text has seconds, below 3600 minutes and seconds, below 90000 hours and
    /// minutes, and from there days and hours. So 89999 is still "24h 59m", and one second later it
    /// reads "1d 1h".
    /// </summary>
    [Theory]
    [InlineData(0, "00s")]
    [InlineData(59, "59s")]
    [InlineData(60, "01m 00s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "01h 00m")]
    [InlineData(86400, "24h 00m")]
    [InlineData(89999, "24h 59m")]
    [InlineData(Hours25, "1d 1h")]
    [InlineData(Days2, "2d 0h")]
    [InlineData(12 * 86400 + 5 * 3600, "12d 5h")]
    public void The_countdown_switches_to_days_at_exactly_25_hours(int seconds, string expected) =>
        Assert.Equal(expected, Utility.GetTimeInDaysFormat(seconds));

    /// <summary>
    /// Units that are zero are skipped and the two largest of the rest are kept. 89999 is 1 day, 0
    /// hours, 59 minutes and 59 seconds, which gives "1 day 59 mins". A negative time reads as
    /// zero, and the plural starts at two.
    /// </summary>
    [Theory]
    [InlineData(0, "0 sec")]
    [InlineData(-30, "0 sec")]
    [InlineData(1, "1 sec")]
    [InlineData(2, "2 secs")]
    [InlineData(59, "59 secs")]
    [InlineData(60, "1 min")]
    [InlineData(61, "1 min 1 sec")]
    [InlineData(3599, "59 mins 59 secs")]
    [InlineData(3600, "1 hr")]
    [InlineData(3 * 3600, "3 hrs")]
    [InlineData(3661, "1 hr 1 min")]
    [InlineData(86400, "1 day")]
    [InlineData(86400 + 60, "1 day 1 min")]
    [InlineData(89999, "1 day 59 mins")]
    [InlineData(Hours25, "1 day 1 hr")]
    [InlineData(Days2, "2 days")]
    public void Compact_texts_show_two_parts_at_most_in_words(int seconds, string expected) =>
        Assert.Equal(expected, Utility.ConvertToCompactTimeFormat(seconds));

    [Fact]
    public void Unix_times_count_seconds_from_the_epoch_in_utc()
    {
        var time = Utility.FromUnixTime(1_700_000_000);

        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), time);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        // Half of the largest long, taken as seconds, lies far beyond the year 9999, where
        // DateTime ends.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utility.FromUnixTime(long.MaxValue / 2));
    }
}
