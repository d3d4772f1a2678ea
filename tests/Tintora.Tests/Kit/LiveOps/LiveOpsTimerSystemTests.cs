/*
 * Checks the calendar arithmetic of the live events' timer: which window is open at a moment, when
 * the next one starts and when its announcement begins. Most tests build a timer with the Timer
 * helper and pass the moment in, so they need no running host; CanStartLiveOp takes no moment and
 * gets a test host with a set clock. Moments are written as offsets from one fixed Monday, which
 * keeps weekdays and hours easy to follow.
 */
using QVKit.LiveOps;

namespace Tintora.Tests.Kit.LiveOps;

public sealed class LiveOpsTimerSystemTests
{
    // Monday 2026-03-02 00:00 UTC.
    private static readonly DateTime _monday = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Length is in seconds and the start hour counts from midnight of each listed day. Without an
    /// epoch the timer gets 0, otherwise the moment converted by ToEpoch.
    /// </summary>
    private static LiveOpsTimerSystem Timer(int duration, DayOfWeek[]? days, int startHour = 10, int coolDown = 0, DateTime? epoch = null) =>
        new(new LiveOpsTimerData
        {
            StartHour = startHour,
            EventDuration = duration,
            DaysOfWeek = days,
            CoolDownWeeks = coolDown,
            EpochTime = epoch is { } e ? QVKit.Utils.TimeUtility.ToEpoch(e) : 0,
        });

    /// <summary>
    /// The start belongs to the window and the end does not: 10:00 is open, 11:00 closed. Four days
    /// from Monday 10:00 still cover Thursday 12:00, so the search must look back over several
    /// days. Hour 30 means Tuesday 06:00. With one cool-down week, week 0 is active, week 1 is not
    /// and week 2 is again.
    /// </summary>
    public static TheoryData<string, int, DayOfWeek[]?, int, int, double, DateTime?> OpenWindows => new()
    {
        // name, duration, days, start hour, cool-down, hours after Monday 00:00, expected window start
        { "starts exactly now: open", 3600, [DayOfWeek.Monday], 10, 0, 10, _monday.AddHours(10) },
        { "ends exactly now: closed", 3600, [DayOfWeek.Monday], 10, 0, 11, null },
        { "no length: never open", 0, [DayOfWeek.Monday], 10, 0, 10, null },
        { "a long window from days back is found", 4 * 86400, [DayOfWeek.Monday], 10, 0, 24 * 3 + 12, _monday.AddHours(10) },
        { "no days: no window", 3600, [], 10, 0, 10, null },
        { "start hour 30 rolls into Tuesday", 3600, [DayOfWeek.Monday], 30, 0, 30.5, _monday.AddHours(30) },
        { "a cool-down week has no window", 3600, [DayOfWeek.Monday], 10, 1, 24 * 7 + 10, null },
        { "the week after the cool-down is active", 3600, [DayOfWeek.Monday], 10, 1, 24 * 14 + 10, _monday.AddDays(14).AddHours(10) },
    };

    [Theory]
    [MemberData(nameof(OpenWindows))]
    public void The_window_open_at_a_moment_follows_days_hours_length_and_cool_down(string name, int duration, DayOfWeek[]? days, int hour,
        int coolDown, double hoursAfterMonday, DateTime? expected)
    {
        // The epoch on this Monday makes its week the first active one, from which the cool-down
        // rows are counted.
        var timer = Timer(duration, days, hour, coolDown, epoch: _monday);

        var open = timer.TryGetActiveWindowStart(_monday.AddHours(hoursAfterMonday), out var start);

        // The row's name is the failure message, so a failing case can be told from its
        // neighbours.
        Assert.True(open == expected.HasValue, name);
        if (expected is { } at)
        {
            Assert.Equal(at, start);
        }
    }

    [Fact]
    public void With_the_epoch_ahead_nothing_is_open_and_the_next_start_is_the_first_configured_one_not_before_it()
    {
        // Epoch on Wednesday 12:00: Wednesday's 10:00 start lies before it, so Friday's is the first.
        var epoch = _monday.AddDays(2).AddHours(12);
        var timer = Timer(3600, [DayOfWeek.Wednesday, DayOfWeek.Friday], epoch: epoch);

        Assert.False(timer.TryGetActiveWindowStart(_monday, out _));
        Assert.Equal(_monday.AddDays(4).AddHours(10), timer.GetNextWindowStart(_monday));
    }

    [Fact]
    public void With_no_days_the_next_start_is_now_and_no_length_still_names_future_starts()
    {
        // Next start and open window are separate questions: with no days the moment itself comes
        // back, and a zero length, which never opens, still yields Monday 10:00.
        Assert.Equal(_monday, Timer(3600, []).GetNextWindowStart(_monday));
        Assert.Equal(_monday.AddHours(10), Timer(0, [DayOfWeek.Monday]).GetNextWindowStart(_monday));
    }

    [Fact]
    public void In_cool_down_the_window_already_finished_is_skipped_for_the_next_one()
    {
        // CanStartLiveOp is given no time, so the host's clock is set to 10:30, halfway through
        // Monday's window from 10:00 to 11:00.
        using var host = new Testing.TestHost(utcStart: _monday.AddHours(10.5));
        var timer = Timer(3600, [DayOfWeek.Monday, DayOfWeek.Thursday]);

        Assert.True(timer.CanStartLiveOp());
        // At 10:00 the window is not over, so cool-down keeps it. At 11:00 it is over and
        // cool-down moves on to Thursday 10:00, while without cool-down Monday's start is still
        // returned.
        Assert.Equal(_monday.AddHours(10), timer.GetStartTime(_monday.AddHours(10), isInCoolDownState: true));
        Assert.Equal(_monday.AddDays(3).AddHours(10), timer.GetStartTime(_monday.AddHours(11), isInCoolDownState: true));
        Assert.Equal(_monday.AddHours(10), timer.GetStartTime(_monday.AddHours(11), isInCoolDownState: false));
    }

    [Theory]
    [InlineData(true, 600, -600)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 600, 0)]
    public void The_announcement_starts_its_length_before_the_window_only_when_enabled(bool enabled, int length, int offset)
    {
        // With 600 seconds enabled the announcement begins ten minutes before the window;
        // disabled, or with zero length, it begins at the window's own start.
        var timer = new LiveOpsTimerSystem(new LiveOpsTimerData { IsPreStateEnabled = enabled, PreStateDuration = length });

        Assert.Equal(_monday.AddSeconds(offset), timer.GetPreStateStartTime(_monday));
    }

    [Fact]
    public void A_sunday_belongs_to_the_week_of_the_monday_before()
    {
        // DayOfWeek numbers Sunday as 0, so subtracting it plainly would land on the Monday after;
        // Sunday 23:00 must go back six days.
        Assert.Equal(_monday, LiveOpsTimerSystem.GetWeekMonday(_monday.AddDays(6).AddHours(23)));
        Assert.Equal(_monday, LiveOpsTimerSystem.GetWeekMonday(_monday.AddHours(5)));
    }
}
