/*
 * Checks how time spans become text and how epoch and remaining times are worked out. Theory
 * tables feed the four formatters, with the expected markup written out in full. The other tests
 * use the TestHost's clock, which starts at _start and which TimeUtility reads. Each test case has
 * its own host, so stepping the clock in one does not affect another.
 */
using QVKit.Utils;
using Testing;

namespace Tintora.Tests.Kit.Utils;

public sealed class TimeUtilityTests : IDisposable
{
    private static readonly DateTime _start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly TestHost _host = new(utcStart: _start);

    public void Dispose() => _host.Dispose();

    private static TimeSpan Span(int days = 0, int hours = 0, int minutes = 0, int seconds = 0) =>
        new(days, hours, minutes, seconds);

    /// <summary>
    /// A part that is zero is left out, as the minutes are in 1 day, 2 hours and 5 seconds, but the
    /// seconds stay even at 0.
    /// </summary>
    public static TheoryData<TimeSpan, string> CountdownTexts => new()
    {
        { Span(seconds: 30), "30<size=80%>S</size>" },
        { TimeSpan.Zero, "0<size=80%>S</size>" },
        { Span(1, 2, 0, 5), "1<size=80%>D</size> 2<size=80%>H</size> 5<size=80%>S</size>" },
        { Span(0, 0, 4, 0), "4<size=80%>M</size> 0<size=80%>S</size>" },
    };

    /// <summary>
    /// From a day on, the text stops at hours, so 3 days 4:05:06 becomes 3 D 4 H. Zero hours are
    /// left out too, which leaves exactly one day as 1 D.
    /// </summary>
    public static TheoryData<TimeSpan, string> ShortTexts => new()
    {
        { Span(days: 1), "1<size=80%>D</size>" },
        { Span(3, 4, 5, 6), "3<size=80%>D</size> 4<size=80%>H</size>" },
        { Span(minutes: 59, seconds: 3), "59<size=80%>M</size> 3<size=80%>S</size>" },
        { Span(hours: 2, minutes: 30, seconds: 9), "2<size=80%>H</size> 30<size=80%>M</size>" },
        { TimeSpan.Zero, "0<size=80%>S</size>" },
    };

    /// <summary>
    /// The largest fitting unit is rounded and the plural follows the rounded number: 1.4 days
    /// reads "1 day" and 1.6 days reads "2 days". Thirty seconds gives "now" without the caller's
    /// suffix.
    /// </summary>
    public static TheoryData<TimeSpan, string> MinimalTexts => new()
    {
        { TimeSpan.FromDays(1.6), "2 days left" },
        { TimeSpan.FromDays(1.4), "1 day left" },
        { TimeSpan.FromDays(3), "3 days left" },
        { TimeSpan.FromMinutes(90), "2 hrs left" },
        { TimeSpan.FromMinutes(60), "1 hr left" },
        { TimeSpan.FromHours(23.4), "23 hrs left" },
        { TimeSpan.FromMinutes(1), "1 min left" },
        { TimeSpan.FromMinutes(5), "5 mins left" },
        { TimeSpan.FromSeconds(30), "now" },
    };

    /// <summary>
    /// Zero parts are skipped wherever they stand, so a zero span gives an empty text and not "0
    /// secs".
    /// </summary>
    public static TheoryData<TimeSpan, string> StandardTexts => new()
    {
        { Span(hours: 1, seconds: 1), "1 hr 1 sec" },
        { Span(2, 3, 4, 5), "2 days 3 hrs 4 mins 5 secs" },
        { Span(days: 1, minutes: 1), "1 day 1 min" },
        { TimeSpan.Zero, "" },
    };

    [Theory]
    [MemberData(nameof(CountdownTexts))]
    public void Countdowns_always_show_seconds_and_larger_parts_above_zero(TimeSpan span, string expected) =>
        Assert.Equal(expected, TimeUtility.ToString(span));

    [Theory]
    [MemberData(nameof(ShortTexts))]
    public void Short_countdowns_drop_minutes_from_a_day_on_and_seconds_from_an_hour_on(TimeSpan span, string expected) =>
        Assert.Equal(expected, TimeUtility.ToShortString(span));

    [Theory]
    [MemberData(nameof(MinimalTexts))]
    public void Minimal_texts_round_and_the_unit_follows_the_number_shown(TimeSpan span, string expected) =>
        Assert.Equal(expected, TimeUtility.ToMinimalString(span, " left"));

    [Theory]
    [MemberData(nameof(StandardTexts))]
    public void Standard_texts_name_every_part_above_zero(TimeSpan span, string expected) =>
        Assert.Equal(expected, TimeUtility.ToStandardFormat(span));

    [Fact]
    public void Epoch_times_are_whole_seconds_from_the_epoch_in_utc()
    {
        // The extra 999 milliseconds are cut off, not rounded up, so converting back gives _start
        // exactly.
        var epoch = TimeUtility.ToEpoch(_start.AddMilliseconds(999));

        Assert.Equal(1_772_366_400L, epoch);
        Assert.Equal(_start, TimeUtility.EpochToDateTime(epoch));
        // The host has not been stepped, so its clock still reads the same whole second as _start.
        Assert.Equal(epoch, TimeUtility.CurrentEpochTime());
        Assert.Equal(TimeSpan.FromSeconds(90), TimeUtility.ToTimeSpan(90));
    }

    [Fact]
    public void Remaining_time_follows_the_runtime_clock()
    {
        // Read before the step, because the current time moves with the host and the end time has
        // to be fixed first.
        var now = TimeUtility.CurrentEpochTime();
        var end = now + 120;

        // 30 of the 120 seconds pass, which leaves 90 for both the epoch and the DateTime form.
        _host.Step(30);

        Assert.Equal(TimeSpan.FromSeconds(90), TimeUtility.RemainingTime(end));
        Assert.Equal(TimeSpan.FromSeconds(90), TimeUtility.RemainingTime(_start.AddSeconds(120)));
        Assert.Equal(TimeSpan.FromSeconds(30), TimeUtility.EpochToPassedTimeSpan(now));
        // Given a DateTime, ToString formats the time left until it, here 90 seconds, and not the
        // date itself.
        Assert.Equal("1<size=80%>M</size> 30<size=80%>S</size>", TimeUtility.ToString(_start.AddSeconds(120)));
    }

    [Fact]
    public void No_time_is_left_at_the_end_time_itself()
    {
        var now = TimeUtility.CurrentEpochTime();

        // The comparison is strict: an end time equal to now has run out, and one second later has
        // not.
        Assert.False(TimeUtility.IsTimeLeft(now));
        Assert.False(TimeUtility.IsTimeLeft(TimeUtility.TimeUtcNow));
        Assert.True(TimeUtility.IsTimeLeft(now + 1));
    }
}
