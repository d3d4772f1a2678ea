using QVKit.Utils;

namespace QVKit.LiveOps;

/// <summary>
/// The windows of an event that recurs on fixed weekdays: each opens at <see cref="LiveOpsTimerData.StartHour"/> on a
/// configured day, lasts <see cref="LiveOpsTimerData.EventDuration"/> seconds (end exclusive), only in every
/// (cool-down + 1)-th week counted from the epoch (weeks start on Monday), and never before the epoch. All UTC.
/// </summary>
public sealed class LiveOpsTimerSystem
{
    private LiveOpsTimerData _liveOpsTimerData = new();
    private DateTime _epoch = DateTime.UnixEpoch;

    public LiveOpsTimerSystem(LiveOpsTimerData data) => UpdateTime(data);

    public LiveOpsTimerData Data => _liveOpsTimerData;

    /// <summary>Replaces the schedule and recomputes the epoch.</summary>
    public void UpdateTime(LiveOpsTimerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _liveOpsTimerData = new LiveOpsTimerData
        {
            StartHour = data.StartHour,
            CoolDownWeeks = data.CoolDownWeeks,
            EventDuration = data.EventDuration,
            EpochTime = data.EpochTime,
            DaysOfWeek = data.DaysOfWeek is null ? null : [.. data.DaysOfWeek],
            IsPreStateEnabled = data.IsPreStateEnabled,
            PreStateDuration = data.PreStateDuration,
        };
        _epoch = data.EpochTime <= 0 ? DateTime.UnixEpoch : DateTime.UnixEpoch.AddSeconds(data.EpochTime);
    }

    /// <summary>A window is open now.</summary>
    public bool CanStartLiveOp() => TryGetActiveWindowStart(TimeUtility.TimeUtcNow, out _);

    /// <summary>
    /// The start of the window open now, unless in cool-down that window began before <paramref name="startTime"/> (the
    /// player already finished it); else the next window's start.
    /// </summary>
    public DateTime GetStartTime(DateTime startTime, bool isInCoolDownState)
    {
        var now = TimeUtility.TimeUtcNow;
        if (TryGetActiveWindowStart(now, out var start) && !(isInCoolDownState && start < startTime))
        {
            return start;
        }
        return GetNextWindowStart(now);
    }

    public DateTime GetPreStateStartTime(DateTime eventStart) =>
        _liveOpsTimerData.IsPreStateEnabled && _liveOpsTimerData.PreStateDuration > 0
            ? eventStart.AddSeconds(-_liveOpsTimerData.PreStateDuration)
            : eventStart;

    public bool IsEpochInTheFuture() => TimeUtility.TimeUtcNow < _epoch;

    /// <summary>The latest window start with start &lt;= now &lt; start + duration, looking back far enough for long windows.</summary>
    public bool TryGetActiveWindowStart(DateTime now, out DateTime windowStart)
    {
        windowStart = default;
        if (now < _epoch || _liveOpsTimerData.DaysOfWeek is not { Length: > 0 })
        {
            return false;
        }
        var duration = TimeSpan.FromSeconds(Math.Max(0, _liveOpsTimerData.EventDuration));
        var lookBack = Math.Max(1, (int)Math.Ceiling(duration.TotalDays) + 1);
        for (var i = 0; i <= lookBack; i++)
        {
            var day = now.Date.AddDays(-i);
            if (!IsConfiguredDay(day.DayOfWeek) || !IsActiveWeek(day))
            {
                continue;
            }
            var start = DateTime.SpecifyKind(day.AddHours(_liveOpsTimerData.StartHour), DateTimeKind.Utc);
            if (start < _epoch)
            {
                continue;
            }
            if (start <= now && now < start + duration)
            {
                windowStart = start;
                return true;
            }
        }
        return false;
    }

    /// <summary>The earliest window start after now and not before the epoch; now when there is none.</summary>
    public DateTime GetNextWindowStart(DateTime now)
    {
        if (_liveOpsTimerData.DaysOfWeek is not { Length: > 0 })
        {
            return now;
        }
        var from = now > _epoch ? now : _epoch;
        var cycle = Math.Max(1, _liveOpsTimerData.CoolDownWeeks + 1);
        DateTime? best = null;
        for (var i = 0; i <= 7 * cycle + 7; i++)
        {
            var day = from.Date.AddDays(i);
            if (!IsConfiguredDay(day.DayOfWeek) || !IsActiveWeek(day))
            {
                continue;
            }
            var start = DateTime.SpecifyKind(day.AddHours(_liveOpsTimerData.StartHour), DateTimeKind.Utc);
            if (start > now && start >= _epoch && (best is null || start < best))
            {
                best = start;
            }
        }
        return best ?? now;
    }

    public bool IsConfiguredDay(DayOfWeek day) => _liveOpsTimerData.DaysOfWeek?.Contains(day) == true;

    /// <summary>The week of <paramref name="date"/> is at or after the epoch's week and a multiple of the cycle from it.</summary>
    public bool IsActiveWeek(DateTime date)
    {
        var monday = GetWeekMonday(date);
        var epochMonday = GetWeekMonday(_epoch);
        if (monday < epochMonday)
        {
            return false;
        }
        if (_liveOpsTimerData.CoolDownWeeks < 1)
        {
            return true;
        }
        var cycle = _liveOpsTimerData.CoolDownWeeks + 1;
        var weeks = (long)Math.Floor((monday - epochMonday).TotalDays / 7d);
        return ((weeks % cycle) + cycle) % cycle == 0;
    }

    /// <summary>The Monday of the date's week (Sunday belongs to the Monday six days earlier), time of day dropped.</summary>
    public static DateTime GetWeekMonday(DateTime date) => date.Date.AddDays(-(((int)date.DayOfWeek + 6) % 7));
}
