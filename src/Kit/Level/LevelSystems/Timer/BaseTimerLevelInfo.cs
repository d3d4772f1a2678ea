namespace QVKit.Level.LevelSystems;

/// <summary>A timed level's info: the time its record gives, the multiplier for its number and the time it allows.</summary>
public class BaseTimerLevelInfo : BaseLevelInfo
{
    public BaseTimerLevelInfo()
    {
    }

    public BaseTimerLevelInfo(BaseTimerLevelInfo other)
        : base(other)
    {
        TimeGiven = other.TimeGiven;
        TimeRemaining = other.TimeRemaining;
        TotalTimeGiven = other.TotalTimeGiven;
        LevelTimeMultiplier = other.LevelTimeMultiplier;
    }

    /// <summary>Seconds of the level record.</summary>
    public float TimeGiven { get; set; }

    /// <summary>Whole seconds left when the level was completed.</summary>
    public int TimeRemaining { get; set; }

    /// <summary>Seconds the timer allows: <see cref="TimeGiven"/> times <see cref="LevelTimeMultiplier"/>.</summary>
    public float TotalTimeGiven { get; set; }

    public float LevelTimeMultiplier { get; set; } = 1f;
}
