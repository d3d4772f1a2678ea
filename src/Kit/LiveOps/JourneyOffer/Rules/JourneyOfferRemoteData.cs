using QVKit.RemoteConfig;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The payload of "JourneyOffer_System": the schedule and the tier list over the shared event fields.</summary>
public sealed class JourneyOfferRemoteData : BaseLiveOpsRemoteData
{
    /// <summary>The most tiers a delivery may give.</summary>
    public const int MaxTiers = 100;

    /// <summary>The weekdays a window opens on (numbers in JSON, Sunday 0).</summary>
    [MaxEntries(7)]
    public DayOfWeek[] DaysOfWeek { get; set; } = [];

    /// <summary>The UTC hour a window opens.</summary>
    public int StartHour { get; set; }

    /// <summary>Weeks skipped between active weeks.</summary>
    public int CoolDownWeeks { get; set; }

    /// <summary>The window's length, seconds.</summary>
    public int EventDuration { get; set; }

    /// <summary>The schedule's epoch, Unix seconds.</summary>
    [Within(0, long.MaxValue)]
    public long StartTime { get; set; }

    /// <summary>The tier list; empty keeps the list in force.</summary>
    [MaxEntries(MaxTiers)]
    public JourneyOfferTierRemoteData[] JourneyOfferTiers { get; set; } = [];
}
