namespace QVKit.LiveOps;

/// <summary>A weekly schedule of event windows (all times UTC).</summary>
public sealed class LiveOpsTimerData
{
    /// <summary>The hour of the day a window opens; 24 or more rolls into a later day.</summary>
    public int StartHour { get; set; }

    /// <summary>Weeks without windows after each active week; 0 or less: every week is active.</summary>
    public int CoolDownWeeks { get; set; }

    /// <summary>Seconds a window lasts; negative counts as 0.</summary>
    public int EventDuration { get; set; }

    /// <summary>Unix seconds of the first moment a window may exist and the origin of the week count; 0 or less: 1970.</summary>
    public long EpochTime { get; set; }

    /// <summary>The weekdays windows open on; none or empty: no windows.</summary>
    public DayOfWeek[]? DaysOfWeek { get; set; }

    public bool IsPreStateEnabled { get; set; }

    /// <summary>Seconds the announcement phase starts before a window.</summary>
    public int PreStateDuration { get; set; }
}
