namespace QVKit.Analytics;

/// <summary>The level start being reported: 0 before any start, the 1-based level while held, -100 once sent.</summary>
public sealed class CacheLogData
{
    public const int Sent = -100;

    public int CurrentLevel { get; set; }

    public int LevelAttempts { get; set; }

    public Dictionary<string, object?> CommonParameters { get; set; } = [];
}
