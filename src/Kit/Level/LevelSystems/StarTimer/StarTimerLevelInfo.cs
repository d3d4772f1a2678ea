namespace QVKit.Level.LevelSystems;

/// <summary>A star-timer level's info: its stars and the highest unlocked level number.</summary>
public sealed class StarTimerLevelInfo : BaseTimerLevelInfo, IStarLevelInfo
{
    public StarTimerLevelInfo()
    {
    }

    public StarTimerLevelInfo(BaseTimerLevelInfo other)
        : base(other)
    {
        if (other is StarTimerLevelInfo star)
        {
            LevelStars = star.LevelStars;
            MaxLevel = star.MaxLevel;
        }
    }

    /// <summary>Stars of the level: recorded ones, or those of the completion.</summary>
    public int LevelStars { get; set; }

    /// <summary>The highest unlocked level as a 1-based number.</summary>
    public int MaxLevel { get; set; }
}
